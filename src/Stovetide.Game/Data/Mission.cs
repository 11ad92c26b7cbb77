namespace Stovetide.Game;

/// <summary>One mission; its description also identifies the row.</summary>
public sealed class Mission
{
    public int COINS_REWARD;
    public string CONTENT = "";
    public int CUR_RESULT;
    public int FINISH_RESULT;
    public int GEMS_REWARDS;
    public int IS_DONE;
    public int IS_FINISH;
    public string NAME = "";
}
