namespace poke;

/// <summary>Keeps a public class or member from scripts. Whatever lets its caller choose a file or a program needs it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field)]
public sealed class HiddenFromScriptsAttribute : Attribute;
