using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>One of the four counter positions: whether a customer holds it, and its coin pile.</summary>
public sealed class ListOrder : Behaviour
{
    /// <summary>The position created last.</summary>
    public static ref ListOrder? instance => ref GameSession.Current.Restaurant.ListOrder;

    public GameObject Coins;
    /// <summary>The position is taken.</summary>
    public bool checkCus;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => checkCus = false;
}
