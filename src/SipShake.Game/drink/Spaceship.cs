using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Drink;

/// <summary>
/// The play cup: pours the drink, lets the player drink it by tilting the phone, and ends the drink when the
/// cup reaches one of its end points. It also carries the bubble-tea cup look (cream layers and powder colour).
/// Every reference is set on the drink body template; the code writes only the booleans.
/// </summary>
public sealed class Spaceship : Component, ITiltCup
{
    private const float RestLiquidLevel = -4.09f;
    private const float RestFloatLevel = 2.43f;

    public Transform? pointHalfEndR;
    public Transform? pointEndR;
    public Transform? pointHalfEndL;
    public Transform? pointEndRL;
    public bool isCanHalfEnd_R;
    public bool isCanEnd_R;
    public bool isCanHalfEnd_L;
    public bool isCanEnd_L;
    public bool isRemain;
    public bool isDocNguoc;
    public bool isDocNguoc_Complete;
    public Transform? pointRemain;
    public Transform? pointStart;
    public Transform? pointDocNguoc;
    public Transform? pointXuoiNguoc2;
    public Transform? chim;
    public Transform? chim_Lefp1;
    public Transform? chim_Lefp2;
    public BuoyancyArea? bou;
    public BuoyancyArea? bou_Noi;
    public Animator? anim;
    public bool isSound;
    public SpriteRenderer? kem1, kem2, kem3;
    public Sprite? cacao, cacao2;
    public Sprite? botXanh, botXanh2;

    /// <summary>The drinking game runs (the pour is over). It is one switch for every play cup of the running game.</summary>
    public static bool isRun { get => ClassSwitch<Spaceship>.Get(); set => ClassSwitch<Spaceship>.Set(value); }

    /// <summary>The cup is on its way to an end point (to a side's end, or upside down): the drink is being finished.</summary>
    public bool IsFinishing => isRun && (TurnedOver || (isCanEnd_R && !isCanHalfEnd_R) || (isCanEnd_L && !isCanHalfEnd_L));

    // The phone is turned over far enough that the cup heads for its upside-down end.
    private bool TurnedOver => Input.Acceleration.Y > 0.4f;

    private float Dt => Time.DeltaTime;

    private CupLook Look => new(kem1, kem2, kem3, cacao, cacao2, botXanh, botXanh2);

    private TiltSides Sides => new(ref isCanHalfEnd_R, ref isCanEnd_R, ref isCanHalfEnd_L, ref isCanEnd_L);

    protected override void Start()
    {
        CupLook.ResetPresses();
        isSound = false;
        isRun = false;
        var audio = AudioManager.Instance;
        audio.PlaySound_RotNuoc(audio.rotNuoc, true);

        // The stored look first; the presses on this cup then add to it.
        var look = Look;
        look.Cream(GameData.Cream_Number);
        look.Powder(GameData.Number_CaoCao, GameData.Number_MatCha);
    }

    protected override void Update()
    {
        Look.FollowPresses();
        if (isRun)
            Drink();
    }

    /// <summary>Called by the event at the end of the pour animation.</summary>
    public void Enable_Game()
    {
        var audio = AudioManager.Instance;
        audio.PlaySound_RotNuoc(audio.rotNuoc, false);
        isRun = true;
        // The cup stays as the pour left it.
        if (anim.Exists())
            anim!.Enabled = false;
    }

    /// <summary>
    /// Turns the cup a frame's share of the way toward an angle about the screen axis, always the way through
    /// upright, never across the bottom: the shorter way round would carry a cup that is far over on one side on
    /// over the bottom when the phone leans to the other, turning it as the other side's tilt does. Upside down
    /// (-180) is so reached from the left, the side from which the way back (above 80 degrees read in [0, 360))
    /// holds until the cup is home.
    /// </summary>
    public void Rotation(float angle)
    {
        float from = Transform.Angle;
        // The bottom reads as +180 as often as -180; the turn reaches it only from the left.
        if (from > BottomReading)
            from -= 360f;
        Transform.Angle = Mathf.Lerp(from, angle, Dt);
    }

    private const float BottomReading = 179.99f;

    private void Drink()
    {
        if (TurnedOver)
        {
            UpsideDown();
            return;
        }

        TiltLadder.Apply(this, Input.Acceleration.X);

        if (isCanHalfEnd_R && !isCanEnd_R)
            DrinkToward(pointHalfEndR, -1f, ends: false);
        if (!isCanHalfEnd_R && isCanEnd_R)
            DrinkToward(pointEndR, -1f, ends: true);
        if (isCanHalfEnd_L && !isCanEnd_L)
            DrinkToward(pointHalfEndL, 1f, ends: false);
        if (!isCanHalfEnd_L && isCanEnd_L)
            DrinkToward(pointEndRL, 1f, ends: true);

        if (Mathf.Repeat(Transform.Angle, 360f) > 80f && isDocNguoc)
        {
            MoveToward(Transform, pointXuoiNguoc2, 5f);
            if (Reached(pointXuoiNguoc2))
            {
                isDocNguoc = false;
                isDocNguoc_Complete = true;
                Sides.Clear();
            }
        }

        float x = Input.Acceleration.X;
        if (x > -0.3f && x < 0.3f && !isDocNguoc)
        {
            var rest = isRemain ? pointRemain : isDocNguoc_Complete ? null : pointStart;
            if (rest is not null && rest.GameObject.Exists())
                Transform.Position = Mathf.Lerp(Transform.Position, rest!.Position, 2f * Dt);
        }
    }

    private void UpsideDown()
    {
        Rotation(-180f);
        MoveToward(Transform, pointDocNguoc, 4f);
        MoveToward(chim, chim_Lefp2, 10f);
        SoundOn();
        int draw = Random.Range(1, 3);
        if (bou.Exists())
            bou!.FlowMagnitude = draw == 1 ? 100f : -100f;
        if (Reached(pointDocNguoc))
        {
            SoundOff();
            GameController.Instance?.WinGame();
        }
        if (Input.Acceleration.Y > 0.5f)
            isDocNguoc = true;
    }

    /// <summary>One side's drinking: toward the half-end point, or (when it <paramref name="ends"/>) to the end point.</summary>
    private void DrinkToward(Transform? target, float side, bool ends)
    {
        if (!ends)
            SoundOn();
        MoveToward(chim, chim_Lefp2, 4f);
        if (bou.Exists())
        {
            bou!.FlowMagnitude = side * 500f;
            bou.SurfaceLevel += 0.01f * Dt;
        }
        if (bou_Noi.Exists())
        {
            bou_Noi!.FlowMagnitude = side * 300f;
            bou_Noi.SurfaceLevel += 3f * Dt;
        }
        MoveToward(Transform, target, 4f);
        if (!Reached(target))
            return;
        if (!ends)
        {
            isRemain = true;
            return;
        }
        SoundOff();
        GameController.Instance?.WinGame();
    }

    TiltSides ITiltCup.Sides => Sides;

    // Level stops the drinking before the cup turns back.
    void ITiltCup.OnLevel() => SoundOff();

    void ITiltCup.Settle() => Settle();

    /// <summary>Back to level: the companion goes home and the liquid calms down.</summary>
    internal void Settle()
    {
        MoveToward(chim, chim_Lefp1, 10f);
        if (bou.Exists())
        {
            bou!.FlowMagnitude = 0f;
            bou.SurfaceLevel = RestLiquidLevel;
        }
        if (bou_Noi.Exists())
        {
            bou_Noi!.FlowMagnitude = 0f;
            bou_Noi.SurfaceLevel = RestFloatLevel;
        }
    }

    internal void SoundOn()
    {
        if (isSound)
            return;
        var audio = AudioManager.Instance;
        audio.PlaySound_RotNuoc(audio.uongNuoc, true);
        isSound = true;
    }

    internal void SoundOff()
    {
        if (!isSound)
            return;
        var audio = AudioManager.Instance;
        audio.PlaySound_RotNuoc(audio.uongNuoc, false);
        isSound = false;
    }

    private void MoveToward(Transform? mover, Transform? target, float rate)
    {
        if (mover is null || mover.GameObject.IsMissing() || target is null || target.GameObject.IsMissing())
            return;
        mover.Position = Mathf.MoveTowards(mover.Position, target.Position, rate * Dt);
    }

    // Only x counts: the end points sit where the cup's x alone says it has arrived.
    private bool Reached(Transform? target) =>
        target is not null && !target.GameObject.IsMissing() && Mathf.Approximately(Transform.Position.X, target.Position.X);
}
