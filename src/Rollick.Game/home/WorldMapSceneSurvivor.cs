namespace Rollick.Game.Home;

/// <summary>Carries the map's state object across scene loads.</summary>
public sealed class WorldMapSceneSurvivor : SceneSurvivor<WorldMapSceneSurvivor>;
