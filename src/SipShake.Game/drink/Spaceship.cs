using System.Numerics;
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
    public SpriteRenderer? kem1;
    public SpriteRenderer? kem2;
    public SpriteRenderer? kem3;
    public Sprite? cacao;
    public Sprite? cacao2;
    public Sprite? botXanh;
    public Sprite? botXanh2;

    /// <summary>The drinking game runs (the pour is over). It is one switch for every play cup of the running game.</summary>
    public static bool isRun
    {
        get => SipShake.Engine.Runtime.Current.Instances.Get<RunSwitch>()?.On ?? false;
        set => SipShake.Engine.Runtime.Current.Instances.Set(new RunSwitch(value));
    }

    private float Dt => Time.DeltaTime;

    protected override void Start()
    {
        if (GameController.Instance is { } g)
        {
            g.isCream = 0;
            g.isCacao = 0;
            g.isMatcha = 0;
        }
        isSound = false;
        isRun = false;
        var audio = AudioManager.Instance;
        audio.PlaySound_RotNuoc(audio.rotNuoc, true);

        switch (GameData.Cream_Number)
        {
            case 0: Show(kem2, false); Show(kem3, false); break;
            case 1: Show(kem2, true); Show(kem3, false); break;
            case 2: Show(kem2, true); Show(kem3, true); break;
        }
        // Matcha goes on after cocoa, so it wins when both are stored.
        Colour(GameData.Number_CaoCao, cacao, cacao2);
        Colour(GameData.Number_MatCha, botXanh, botXanh2);
    }

    protected override void Update()
    {
        FollowPresses();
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

    /// <summary>Turns the cup a frame's share of the way toward an angle about the screen axis.</summary>
    public void Rotation(float angle) =>
        Transform.Rotation = Mathf.Slerp(Transform.Rotation, Transform.FromAngle(angle), Dt);

    // Presses on the cup count up from 0; from the third press of one thing on, nothing changes any more.
    private void FollowPresses()
    {
        if (GameController.Instance is not { } g)
            return;
        if (g.isCream == 1)
            Show(kem2, true);
        else if (g.isCream == 2)
            Show(kem3, true);
        Colour(g.isCacao, cacao, cacao2);
        Colour(g.isMatcha, botXanh, botXanh2);
    }

    private void Drink()
    {
        if (Input.Acceleration.Y > 0.4f)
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
                ClearDirections();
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

    void ITiltCup.Level()
    {
        SoundOff();
        ClearDirections();
        Rotation(0f);
        Settle();
    }

    void ITiltCup.Settle() => Settle();

    void ITiltCup.SetSide(bool right, bool halfway) =>
        TiltSides.Set(right, halfway, ref isCanHalfEnd_R, ref isCanEnd_R, ref isCanHalfEnd_L, ref isCanEnd_L);

    public void ClearDirections() => TiltSides.Clear(ref isCanHalfEnd_R, ref isCanEnd_R, ref isCanHalfEnd_L, ref isCanEnd_L);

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

    private void Colour(int presses, Sprite? one, Sprite? two)
    {
        if (presses == 1)
            Paint(one);
        else if (presses == 2)
            Paint(two);
    }

    private void Paint(Sprite? sprite)
    {
        Paint(kem1, sprite);
        Paint(kem2, sprite);
        Paint(kem3, sprite);
    }

    private static void Paint(SpriteRenderer? layer, Sprite? sprite)
    {
        if (layer.Exists())
            layer!.Sprite = sprite;
    }

    private static void Show(SpriteRenderer? layer, bool shown)
    {
        if (layer.Exists())
            layer!.GameObject.SetActive(shown);
    }

    private sealed record RunSwitch(bool On);
}
