/*
 * Reports a failed lookup and keeps the address for handlers.
 */
namespace Hotelier.Engine.Assets;

public sealed class AssetNotFoundException(string address)
    : Exception($"No asset is registered or stored at the address '{address}'.")
{
    public string Address { get; } = address;
}
