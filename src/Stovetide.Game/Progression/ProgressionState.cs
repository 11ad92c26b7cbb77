using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The start-up, map and hearts screens' state in one game: their live holders and what they hand to each other.</summary>
internal sealed class ProgressionState
{
    public BuyHeart? BuyHeart;
    public LevelScreen? LevelScreen;
    public int numberStar;
    public Scene? handedOverFrom;
    public bool isHeartAnimation;
    public MapController? MapController;
    public TopBarMap? TopBarMap;
    public UpgradeManage? UpgradeManage;
    public Immortal? Immortal;
    public LoadData? LoadData;
    public bool fromUgrade;
    public int lastTimerCook;
    public int numberMisionDone;
    public int[] numberMission = [];
}
