/*
 * Moves and animates the mole of one hole, one class to each state. A full appearance goes POP,
 * EXPOSE, HIDE, EMPTY; a feint goes FAKE, HIDE, EMPTY; and a killing tap, handled in MoleHole,
 * leads from EXPOSE through DEAD to EMPTY. The states work on the sprite, tweens and curves of
 * stateOwner, which must be set before any is entered, and each keeps its own stateTime, which
 * Enter clears.
 */
namespace Pimbel;

/// <summary>A state of a mole hole. Its time is tested before the frame's time is added, and it changes within its update.</summary>
public class MoleStateBase
{
    public const float minSpritePosY = -70;
    public const float maxSpritePosY = 25;
    public const float minSpriteFillAmount = 0.2f;
    public const float maxPopTime = 0.2f;
    public const float maxHideTime = 0.2f;

    public MoleHole stateOwner = null!;
    public float stateTime;

    protected const string PopClip = "{0}_POP";
    protected const string IdleClip = "{0}_IDLE";
    protected const string DeadClip = "{0}_DEAD";

    protected string Clip(string form) => string.Format(form, stateOwner.moleType);

    public virtual void Enter() => stateTime = 0;

    public virtual void Exit()
    {
    }

    public virtual void Update(float deltaTime) => stateTime += deltaTime;

    /// <summary>0 is the mole down in its hole, 1 all the way out.</summary>
    protected void UpdateSprite(Curve curve, float t)
    {
        // The curve's value sets both how much of the sprite is drawn and its height. At 0.6, the
        // top of the default feint, the fill is 0.2 + 0.8 * 0.6 = 0.68 and the height -70 + 95 *
        // 0.6 = -13.
        var a = curve.Evaluate(t);
        var sprite = stateOwner.moleSprite;
        sprite.FillAmount = minSpriteFillAmount + ((1 - minSpriteFillAmount) * a);
        sprite.Object.LocalY = minSpritePosY + ((maxSpritePosY - minSpritePosY) * a);
    }

    protected void SetUpPosition()
    {
        // The last frame of a pop can fall short of the curve's end, so EXPOSE sets the full
        // height outright.
        stateOwner.moleSprite.FillAmount = 1;
        stateOwner.moleSprite.Object.LocalY = maxSpritePosY;
    }

    protected void ShowMole()
    {
        stateOwner.moleSprite.SetActive(true);
        stateOwner.helmet.SetHelmet(stateOwner.moleType);
    }
}

public sealed class MoleStateEmpty : MoleStateBase
{
    public override void Enter()
    {
        base.Enter();
        // The hole then stays empty until GenerateMole is called, as this state asks for no other.
        stateOwner.moleSprite.SetActive(false);
    }

    public override void Exit()
    {
    }

    public override void Update(float deltaTime) => base.Update(deltaTime);
}

public sealed class MoleStatePop : MoleStateBase
{
    public override void Enter()
    {
        base.Enter();
        ShowMole();
        stateOwner.spriteAnimation.Play(Clip(PopClip));
        stateOwner.moleSpritePopTween?.Restart();
        // Puts the sprite down at once, so it is not seen where the last mole left it.
        UpdateSprite(stateOwner.popCurve, 0);
    }

    public override void Exit()
    {
    }

    public override void Update(float deltaTime)
    {
        // With frames of 0.1 s the updates see 0, 0.1 and 0.2: the first two draw the curve at 0
        // and 0.5, and the third changes the state.
        if (stateTime < maxPopTime)
            UpdateSprite(stateOwner.popCurve, stateTime / maxPopTime);
        else
            stateOwner.ChangeState(MoleHoleStateType.EXPOSE);
        // After a change this still adds to the old state's time, not the new one's, which stays 0
        // until its own first update.
        base.Update(deltaTime);
    }
}

public sealed class MoleStateFake : MoleStateBase
{
    public override void Enter()
    {
        base.Enter();
        stateOwner.moleSpriteFakeTween?.Restart();
        stateOwner.spriteAnimation.Play(Clip(PopClip));
        ShowMole();
        UpdateSprite(stateOwner.fakeCurve, 0);
    }

    public override void Exit()
    {
    }

    public override void Update(float deltaTime)
    {
        if (stateTime < maxPopTime)
            UpdateSprite(stateOwner.fakeCurve, stateTime / maxPopTime);
        else
            stateOwner.ChangeState(MoleHoleStateType.HIDE);
        base.Update(deltaTime);
    }
}

public sealed class MoleStateExpose : MoleStateBase
{
    public override void Enter()
    {
        base.Enter();
        stateOwner.spriteAnimation.Play(Clip(IdleClip));
        SetUpPosition();
    }

    public override void Exit()
    {
    }

    public override void Update(float deltaTime)
    {
        // exposeTime comes from the kind, so a FAST mole stays 0.5 s and a HELMET one 1.5 s, to
        // the nearest later frame.
        if (stateTime >= stateOwner.exposeTime)
            stateOwner.ChangeState(MoleHoleStateType.HIDE);
        base.Update(deltaTime);
    }
}

public sealed class MoleStateHide : MoleStateBase
{
    private bool afterFake;

    public override void Enter()
    {
        base.Enter();
        // Kept for Update, which must choose the same way on each frame.
        afterFake = stateOwner.prevState == MoleHoleStateType.FAKE;
        if (afterFake)
        {
            stateOwner.moleSpriteFakeHideTween?.Restart();
            return;
        }

        // A HELMET mole starts with 2 taps, so 1 left means its helmet is gone; the ordinary clip
        // is then passed over for the bare-headed one.
        var helmetOff = stateOwner is { moleType: MoleType.HELMET, touchCount: 1 };
        stateOwner.spriteAnimation.Play(helmetOff ? "HELMET_IDLE_TAKEOFF" : Clip(PopClip));
        stateOwner.moleSpritePopTween?.Restart(forward: false);
    }

    public override void Exit()
    {
    }

    public override void Update(float deltaTime)
    {
        if (stateTime < maxHideTime)
            UpdateSprite(afterFake ? stateOwner.fakeCurve : stateOwner.hideCurve, afterFake ? 1 - (stateTime / maxHideTime) : stateTime / maxHideTime);
        else
            stateOwner.ChangeState(MoleHoleStateType.EMPTY);
        base.Update(deltaTime);
    }
}

public sealed class MoleStateDead : MoleStateBase
{
    public override void Enter()
    {
        base.Enter();
        stateOwner.spriteAnimation.Play(Clip(DeadClip));
        // Plays the pop's scaling backwards while deadCurve lowers the sprite.
        stateOwner.moleSpritePopTween?.Restart(forward: false);
    }

    public override void Exit()
    {
    }

    public override void Update(float deltaTime)
    {
        // Uses the hiding time too, so a killed mole frees its hole after about 0.2 s.
        if (stateTime < maxHideTime)
            UpdateSprite(stateOwner.deadCurve, stateTime / maxHideTime);
        else
            stateOwner.ChangeState(MoleHoleStateType.EMPTY);
        base.Update(deltaTime);
    }
}
