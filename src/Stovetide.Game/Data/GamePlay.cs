namespace Stovetide.Game;

/// <summary>One level: customers, clock, stars, menu size and type. Field names are the table's member names.</summary>
public sealed class GamePlay
{
    public int LEVELS;
    public int NUM_CUS;
    public int NUM_FOOD;
    public int STAR;
    public int STAR_1;
    public int STAR_2;
    public int STAR_3;
    public int TIME_COOK_CUPCAKE;
    public int TIME_COOK_FRIER;
    public int TIME_COOK_HOTDOG;
    public int TIME_COOK_MEAT;
    public int TIME_COOK_SODA;
    public int TIME_CUS_WAITING;
    public int TIME_LEVEL;
    public int UNLOCK;
    public int isFinish;
}
