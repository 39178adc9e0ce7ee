namespace Hotelier.Engine.Objects;

/// <summary>Lets a scene or template file set a private field, as a designer would in an editor.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneFieldAttribute : Attribute;
