namespace Hotelier.Game.Core.Utilities;

/// <summary>For the designers' property editor: offers the implementations of a field's type. No effect in play.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SelectImplementationAttribute(Type fieldType) : Attribute
{
    public Type FieldType { get; } = fieldType;
}
