/// <summary>
/// Declares an empty sealed class with no members of its own.
/// </summary>
public sealed class DataResources {}
