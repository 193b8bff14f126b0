using System.Text.Json.Serialization;

namespace SipShake.Services.Analytics;

/// <summary>What the analytics SDK's dependency check found on this device.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<DependencyStatus>))]
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdateRequired,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>The analytics SDK's predefined names.</summary>
public static class AnalyticsNames
{
    public const string UserPropertySignUpMethod = "sign_up_method";
    public const string EventLevelStart = "level_start";
    public const string EventLevelUp = "level_up";
    public const string ParameterLevel = "level";
}
