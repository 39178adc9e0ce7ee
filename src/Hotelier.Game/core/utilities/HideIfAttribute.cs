namespace Hotelier.Game.Core.Utilities;

/// <summary>For the designers' property editor: hides a field while another holds a value. No effect in play.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class HideIfAttribute(string comparedPropertyName, object? comparedValue) : Attribute
{
    public string comparedPropertyName = comparedPropertyName;
    public object? comparedValue = comparedValue;
}
