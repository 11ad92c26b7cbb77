namespace Stovetide.Game;

/// <summary>A shipped data table is missing or does not read. The game cannot start without its tables.</summary>
public sealed class GameDataException : Exception
{
    public GameDataException(string resource, string problem, Exception? inner = null)
        : base($"Game data table \"{resource}\": {problem}", inner)
    {
        Resource = resource;
    }

    /// <summary>The resource path of the table, such as "Data/GamePlay".</summary>
    public string Resource { get; }
}
