using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;
using SipShake.Services;

namespace SipShake.Diy;

/// <summary>
/// The DIY cup, the same for every drink kind: it pours only while the player holds a finger on the screen,
/// moves the making panel on to its topping step when the pour is over, and from then on only turns with the
/// phone and sloshes. It never leaves its place, makes no drinking sound and is never won.
/// </summary>
public sealed class Boba_Diy : Component, ITiltCup
{
    /// <summary>The pour animation's rate while the finger is held.</summary>
    private const float PourSpeed = 2f;

    public Quaternion target = Quaternion.Identity;
    public bool isCanHalfEnd_R, isCanEnd_R;
    public bool isCanHalfEnd_L, isCanEnd_L;
    public Transform? chim;
    public Transform? chim_Lefp1, chim_Lefp2;
    public BuoyancyArea? bou;
    public BuoyancyArea? bou_Noi;
    public Animator? anim;
    public SpriteRenderer? kem1, kem2, kem3;
    public Sprite? cacao, cacao2;
    public Sprite? botXanh, botXanh2;

    /// <summary>The pour is over. One switch for every DIY cup of the running game; only one cup exists at a time.</summary>
    public static bool isRun { get => State.ClassSwitch<Boba_Diy>.Get(); set => State.ClassSwitch<Boba_Diy>.Set(value); }

    private CupLook Look => new(kem1, kem2, kem3, cacao, cacao2, botXanh, botXanh2);

    // The cup's layers start as the template has them: the stored cup look is for the play cup only.
    protected override void Start()
    {
        CupLook.ResetPresses();
        isRun = false;
        if (anim.Exists())
            anim!.Speed = 0f;
    }

    protected override void Update()
    {
        Add_Cream();
        if (!isRun)
        {
            Pour();
            return;
        }
        Slosh();
    }

    /// <summary>Called by the event at the end of the pour animation.</summary>
    public void Enable_Game()
    {
        if (anim.Exists())
            anim!.Enabled = false;
        isRun = true;
        var ui = UIController.Instance;
        switch (ui.isBoba)
        {
            case 1: ui.Step2_Complete(); break;
            case 2: ui.Step2_Complete_Coffee(); break;
            case 3: ui.Step2_Complete_moacktail(); break;
            case 4: ui.Step2_Complete_Smooth(); break;
        }
        var audio = AudioManager.Instance;
        audio.PlaySound_RotNuoc(audio.rotNuoc, false);
    }

    /// <summary>Turns the cup a frame's share of the way toward an angle about the screen axis.</summary>
    public void Rotation(float angle)
    {
        target = Transform.FromAngle(angle);
        Transform.Rotation = Mathf.Slerp(Transform.Rotation, target, Time.DeltaTime);
    }

    /// <summary>Shows the cream layers and powder colour the presses on the cup have added so far.</summary>
    public void Add_Cream() => Look.FollowPresses();

    // Anywhere on the screen: the first touch's press starts the pour sound, holding runs the pour, letting go freezes both.
    private void Pour()
    {
        var audio = AudioManager.Instance;
        if (Input.PointerDown)
            audio.PlaySound_RotNuoc(audio.rotNuoc, true);
        if (Input.PointerHeld && anim.Exists())
            anim!.Speed = PourSpeed;
        if (Input.PointerUp)
        {
            if (anim.Exists())
                anim!.Speed = 0f;
            audio.PlaySound_RotNuoc(audio.rotNuoc, false);
        }
    }

    private void Slosh()
    {
        var a = Input.Acceleration;
        if (a.Y > 0.4f)
        {
            Rotation(-180f);
            MoveChim(chim_Lefp2, 10f);
            int draw = Random.Range(1, 3);
            SetFlow(bou, draw == 1 ? 100f : -100f);
            return;
        }

        TiltLadder.Apply(this, a.X);

        if (isCanHalfEnd_R || isCanEnd_R)
        {
            MoveChim(chim_Lefp2, 4f);
            SetFlow(bou, -100f);
            SetFlow(bou_Noi, -100f);
        }
        if (isCanHalfEnd_L || isCanEnd_L)
        {
            MoveChim(chim_Lefp2, 4f);
            SetFlow(bou, 100f);
            SetFlow(bou_Noi, 100f);
        }
    }

    // The DIY cup only sloshes: level brings no sound to stop, so the seam's empty OnLevel serves.
    TiltSides ITiltCup.Sides => new(ref isCanHalfEnd_R, ref isCanEnd_R, ref isCanHalfEnd_L, ref isCanEnd_L);

    void ITiltCup.Settle() => Rest();

    /// <summary>The chick goes home and the liquid calms; the lower liquid is left as it is.</summary>
    internal void Rest()
    {
        MoveChim(chim_Lefp1, 10f);
        SetFlow(bou, 0f);
    }

    private void MoveChim(Transform? mark, float speed)
    {
        if (chim is null || chim.GameObject.IsMissing() || mark is null || mark.GameObject.IsMissing())
            return;
        chim.Position = Mathf.MoveTowards(chim.Position, mark.Position, speed * Time.DeltaTime);
    }

    private static void SetFlow(BuoyancyArea? area, float flow)
    {
        if (area.Exists())
            area!.FlowMagnitude = flow;
    }
}
