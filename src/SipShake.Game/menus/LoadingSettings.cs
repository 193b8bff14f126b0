namespace SipShake.Menus;

/// <summary>The "loading" section of the settings file.</summary>
public sealed class LoadingSettings
{
    /// <summary>Seconds the loading bar takes at pace 1; the pace averages 1.25.</summary>
    public float TimeLoad { get; init; } = 3f;

    /// <summary>Seconds the topping progress bar takes at pace 1.</summary>
    public float ToppingTimeLoad { get; init; } = 2f;
}
