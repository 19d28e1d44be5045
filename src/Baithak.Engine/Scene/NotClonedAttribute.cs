namespace Baithak.Engine.Scene;

/// <summary>Marks a settable member of a component that <see cref="Node.Clone"/> must leave alone.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
