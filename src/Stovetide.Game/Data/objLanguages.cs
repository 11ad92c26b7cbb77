namespace Stovetide.Game;

/// <summary>One language entry: its id, its name and its loading caption.</summary>
public sealed class objLanguages(int id, string name, string loading)
{
    private readonly int _id = id;
    private readonly string _name = name;
    private readonly string _loading = loading;

    public int id => _id;
    public string name => _name;
    public string loading => _loading;
}
