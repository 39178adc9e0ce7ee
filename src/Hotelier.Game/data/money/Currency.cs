/*
 * Lists the currencies; Wallet keys balances by value name, so renaming one orphans its balance.
 */
namespace Hotelier.Game.Data;

public enum Currency
{
    Dollar = 0,
    Ticket = 1,
    Token = 2,
    SpookyDollar = 3,
}
