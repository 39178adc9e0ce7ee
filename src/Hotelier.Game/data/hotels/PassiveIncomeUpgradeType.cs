/*
 * Identifies a hotel's passive-income upgrades; HotelsData matches shop entries, purchases and
 * remote balance by type, and purchases are saved as these numbers, so renumbering changes what an
 * existing save has bought.
 */
using System.Text.Json.Serialization;

namespace Hotelier.Game.Data.Hotels;

[JsonConverter(typeof(NameOrNumberEnumConverter<PassiveIncomeUpgradeType>))]
public enum PassiveIncomeUpgradeType
{
    /// <summary>
    /// Also the result of reading an undefined number or name, with a warning.
    /// </summary>
    None = 0,
    upgrade_1 = 1,
    upgrade_2 = 2,
    upgrade_3 = 3,
    upgrade_4 = 4,
    upgrade_5 = 5,
    upgrade_6 = 6,
    upgrade_7 = 7,
    upgrade_8 = 8,
    upgrade_9 = 9,
    upgrade_10 = 10,
    upgrade_11 = 11,
    upgrade_12 = 12,
    upgrade_13 = 13,
    upgrade_14 = 14,
    upgrade_15 = 15,
    upgrade_16 = 16,
    upgrade_17 = 17,
    upgrade_18 = 18,
    upgrade_19 = 19,
    upgrade_20 = 20,
    upgrade_21 = 21,
    upgrade_22 = 22,
    upgrade_23 = 23,
    upgrade_24 = 24,
    upgrade_25 = 25,
    upgrade_26 = 26,
    upgrade_27 = 27,
    upgrade_28 = 28,
    upgrade_29 = 29,
}
