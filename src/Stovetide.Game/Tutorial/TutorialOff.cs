using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A panel's close button: it ends the tour and stores the key its number stands for.</summary>
public sealed class TutorialOff : Behaviour
{
    public int step;
    public string styleStep = "";
    public LevelTour? tour;

    public void OffTutorial()
    {
        string? key = step switch
        {
            12 => PrefKeys.TutorialDay2,
            13 => PrefKeys.TutorialTimer,
            14 => PrefKeys.TutorialHeart,
            15 => PrefKeys.TutorialGem,
            16 => PrefKeys.TutorialCustomerHungry,
            17 => PrefKeys.TutorialItemBurn,
            18 => PrefKeys.TutorialBin,
            _ => null,
        };
        if (key != null) styleStep = key;
        (tour ?? LevelTour.Live)?.FinishTutorial(styleStep);
    }
}
