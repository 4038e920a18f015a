namespace Rollick.Game.Services;

/// <summary>
/// Keys and tokens of the outside services. Our stand-ins talk to nobody, so these only label the
/// local log; a build that ships real clients sets its own.
/// </summary>
public static class ServiceSettings
{
    /// <summary>The attribution service's app token (12 lower-case letters and digits).</summary>
    public const string ATTRIBUTION_APP_TOKEN = "rollick0app1";

    public const string ATTRIBUTION_ET_LEVEL_START = "lvst01";
    public const string ATTRIBUTION_ET_LEVEL_PASSED = "lvps01";
    public const string ATTRIBUTION_ET_LEVEL_FAILED = "lvfl01";
    public const string ATTRIBUTION_ET_REVIVE = "rviv01";

    /// <summary>The ad mediation key and the rewarded ad unit.</summary>
    public const string MEDIATION_KEY = "rollick-local-mediation";
    public const string REWARDED_AD_UNIT_ID = "rollick-local-rewarded";
}
