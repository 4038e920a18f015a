namespace Rollick.Game.Home;

/// <summary>Carries the home scene's long-lived objects (golden time) across scene loads.</summary>
public sealed class HomeSceneSurvivor : SceneSurvivor<HomeSceneSurvivor>;
