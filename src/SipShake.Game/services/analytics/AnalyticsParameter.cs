namespace SipShake.Services.Analytics;

/// <summary>A named event parameter; its value is text, a double or a 64-bit integer.</summary>
public sealed record AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
        : this(name, (object)(value ?? throw new ArgumentNullException(nameof(value), $"Parameter '{name}' has no text.")))
    {
    }

    public AnalyticsParameter(string name, double value)
        : this(name, (object)value)
    {
    }

    public AnalyticsParameter(string name, long value)
        : this(name, (object)value)
    {
    }

    private AnalyticsParameter(string name, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="string"/>, a <see cref="double"/> or a <see cref="long"/>.</summary>
    public object Value { get; }
}

/// <summary>One event as the analytics SDK received it.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters, DateTime Time);
