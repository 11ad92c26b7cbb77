using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Draws a customer in the pose its animator asks for: walking frames while "Move" is on, a short chew after
/// "isState5", otherwise the face of the worst mood flag that is on.
/// </summary>
public sealed class CustomerPose : Behaviour
{
    private const float WalkFrameSeconds = 0.22f;
    private const float ChewFrameSeconds = 0.18f;
    private const float EatSeconds = 1.1f;

    public Animator anim;
    public Image body;
    public CustomerLook look;

    private float _clock;
    private float _eatLeft;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _clock += dt;
        if (anim.IsTriggerSet(GameConstan.State_Cus5))
        {
            anim.ResetTrigger(GameConstan.State_Cus5);
            _eatLeft = EatSeconds;
        }

        Sprite pose;
        if (anim.GetBool(GameConstan.state_MoveCus))
        {
            pose = look.walk[(int)(_clock / WalkFrameSeconds) & 1];
        }
        else if (_eatLeft > 0f)
        {
            _eatLeft -= dt;
            pose = look.eat[(int)(_clock / ChewFrameSeconds) & 1];
        }
        else
        {
            pose = anim.GetBool(GameConstan.State_Cus4) ? look.State4
                : anim.GetBool(GameConstan.State_Cus3) ? look.State3
                : anim.GetBool(GameConstan.State_Cus2) ? look.State2
                : look.State1;
        }
        body.Sprite = pose;
    }
}
