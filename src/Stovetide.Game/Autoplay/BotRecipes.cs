namespace Stovetide.Game;

/// <summary>
/// The built-in player's recipe table of one restaurant, read from its kitchen: per dish line the plate stack, the
/// raw-food bin, the toppings (in the order a cook adds them) and which dish codes a plate in each state can still
/// become; the machine's bin; the drink and basket codes.
/// </summary>
public sealed class BotRecipes
{
    /// <summary>Dish codes run from 1 to 13 (the grill's bread).</summary>
    public const int Codes = 14;

    public sealed class Line
    {
        public int PlateKind = -1, RawKind = -1;
        public (int kind, ToppingStep[] steps)[] Toppings = [];
        /// <summary>The codes this line serves.</summary>
        public int[] Dishes = [];
        /// <summary>Per plate state, the codes it can still become (bit per code); 0 below the first servable state.</summary>
        public int[] Reach = [];
        public int[] CodeOfState = [];

        public bool Reaches(int state, int code) => (uint)state < (uint)Reach.Length && (Reach[state] & (1 << code)) != 0;
        public int CodeOf(int state) => (uint)state < (uint)CodeOfState.Length ? CodeOfState[state] : 0;
    }

    public RestaurantKitchen Kitchen { get; }
    public Line[] Lines { get; }
    public int StartMachineKind { get; } = -1;

    private static readonly Dictionary<RestaurantKitchen, BotRecipes> Made = new();

    public static BotRecipes For(RestaurantKitchen kitchen)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(kitchen, out var recipes)) Made[kitchen] = recipes = new BotRecipes(kitchen);
            return recipes;
        }
    }

    private BotRecipes(RestaurantKitchen kitchen)
    {
        Kitchen = kitchen;
        Lines = new Line[kitchen.Lines.Length];
        var toppings = new List<(int kind, ToppingStep[] steps)>[Lines.Length];
        for (int l = 0; l < Lines.Length; l++)
        {
            Lines[l] = new Line { CodeOfState = kitchen.Lines[l].CodeOfState };
            toppings[l] = new();
        }
        for (int kind = 0; kind < kitchen.Roles.Length; kind++)
        {
            var role = kitchen.Roles[kind];
            switch (role.Act)
            {
                case StationAct.Plate: Lines[role.Line].PlateKind = kind; break;
                case StationAct.Raw: Lines[role.Line].RawKind = kind; break;
                case StationAct.Topping: toppings[role.Line].Add((kind, role.Steps)); break;
                case StationAct.StartMachine: StartMachineKind = kind; break;
            }
        }
        for (int l = 0; l < Lines.Length; l++)
        {
            var line = Lines[l];
            // A cook adds the topping that goes on earliest first.
            line.Toppings = toppings[l].OrderBy(t => t.steps.Min(s => s.From)).ToArray();
            var codes = line.CodeOfState;
            line.Dishes = codes.Where(c => c > 0).Distinct().ToArray();
            line.Reach = new int[codes.Length];
            for (int s = 0; s < codes.Length; s++) line.Reach[s] = ReachFrom(line, s);
        }
    }

    private static int ReachFrom(Line line, int state)
    {
        if (line.CodeOfState[state] == 0) return 0;
        int mask = 1 << line.CodeOfState[state];
        foreach (var (_, steps) in line.Toppings)
            foreach (var step in steps)
                if (step.From == state) mask |= ReachFrom(line, step.To);
        return mask;
    }
}
