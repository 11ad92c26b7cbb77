namespace Stovetide.Game;

/// <summary>The level's state in one game: the live manager, bars and end screens, and the level's running counters.</summary>
internal sealed class RestaurantState
{
    public TopBar? TopBar;
    public ListOrder? ListOrder;
    public GameLost? GameLost;
    public bool errorPlay;
    public NeedBuyCus? NeedBuyCus;
    public bool hungry;
    public int lastRandomNumber;
    public GameManage? GameManage;
    public int num_customer;
    public int coutCombo;
    public float coutTimeCombo;
    public bool isClaim;
}
