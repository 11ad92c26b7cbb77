namespace Stovetide.Game;

/// <summary>Counts what happened in a level from the outside: items served, customers served and lost, food burnt.</summary>
internal sealed class LevelWatch
{
    private sealed class Seen
    {
        public int Left;
        public bool Done, Gone;
    }

    private readonly Dictionary<PlayerController, Seen> _customers = new();
    private readonly bool[] _burning = new bool[6];

    public int Dishes { get; private set; }
    public int Served { get; private set; }
    public int Lost { get; private set; }
    public int Burnt { get; private set; }

    public void Observe(GameManage m)
    {
        var room = m.Background?.Transform;
        if (room != null)
            for (int i = 0; i < room.ChildCount; i++)
                if (room.GetChild(i).GameObject.GetComponent<PlayerController>() is { isOrder: true } pc)
                    Customer(pc, m._StateGame);

        // A walk-out that loses the level at once takes its customer away before it can be seen leaving;
        // the level's own flag still tells that someone left unserved.
        if (PlayerController.hungry && Lost == 0) Lost = 1;

        for (int k = 0; k < 3; k++)
        {
            Pan(k, k < m.Round_Pan.Length ? m.Round_Pan[k] : null);
            Pan(3 + k, k < m.Square_Pan.Length ? m.Square_Pan[k] : null);
        }
    }

    private void Customer(PlayerController pc, bool levelOver)
    {
        int left = 0;
        foreach (int code in pc.idFood) if (code != 0) left++;
        if (!_customers.TryGetValue(pc, out var seen))
        {
            _customers[pc] = seen = new Seen { Left = left };
        }
        if (seen.Gone) return;
        if (pc.hideOrderBanner)
        {
            seen.Gone = true;
            if (!seen.Done && !levelOver) Lost++;
            return;
        }
        if (left < seen.Left) Dishes += seen.Left - left;
        seen.Left = left;
        if (!seen.Done && pc.Tag == PlayerController.TagServed)
        {
            seen.Done = true;
            Served++;
        }
    }

    private void Pan(int slot, Stovetide.Engine.GameObject? pan)
    {
        bool burning = pan?.GetComponent<KitchenStation>() is { burn: true };
        if (burning && !_burning[slot]) Burnt++;
        _burning[slot] = burning;
    }
}
