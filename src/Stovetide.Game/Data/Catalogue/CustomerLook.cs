using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// One customer's pictures by pose. The moods follow the animator flags "State1" (happy), "State2" (impatient),
/// "State3" (cross) and "State4" (angry); walking ("Move") and eating ("isState5") have two frames each.
/// All poses share one size and the feet sit on the same line, so swapping pictures never makes a customer jump.
/// </summary>
public sealed class CustomerLook
{
    public string name = "";
    public Sprite State1, State2, State3, State4;
    /// <summary>Two walking frames: legs apart, then legs passing with the body lifted (the bob).</summary>
    public Sprite[] walk;
    /// <summary>Two chewing frames: mouth shut, mouth open.</summary>
    public Sprite[] eat;

    /// <summary>The mood picture for a state number 1 to 4.</summary>
    public Sprite Mood(int state) => state switch { 1 => State1, 2 => State2, 3 => State3, _ => State4 };

    /// <summary>The picture for an animator flag, with <paramref name="frame"/> choosing among walking or eating frames.</summary>
    public Sprite Pose(string flag, int frame = 0) => flag switch
    {
        "State1" => State1,
        "State2" => State2,
        "State3" => State3,
        "State4" => State4,
        "Move" => walk[frame & 1],
        "isState5" => eat[frame & 1],
        _ => State1,
    };
}
