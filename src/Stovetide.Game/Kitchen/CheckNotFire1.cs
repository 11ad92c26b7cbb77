using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The grill's no-burning badge: shown exactly when the boost is on.</summary>
public sealed class CheckNotFire1 : Behaviour
{
    public GameObject? notFire;

    protected override void Awake() => notFire?.SetActive(GameConstan.notFire);
}
