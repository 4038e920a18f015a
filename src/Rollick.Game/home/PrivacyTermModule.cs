using Rollick.Engine.Core;
using Rollick.Engine.Platform;

namespace Rollick.Game.Home;

/// <summary>The privacy-policy and terms-of-use links, opened in the system browser.</summary>
public sealed class PrivacyTermModule : Component
{
    public void PrivacyClick() => WebPage.Open(PlayerSettings.PrivacyPage);

    public void TermsClick() => WebPage.Open(PlayerSettings.TermsPage);
}
