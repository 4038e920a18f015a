using Rollick.Game.Foundation;

namespace Rollick.Game.State;

/// <summary>The loading-screen picture of each world (content/Data/Backgrounds.json).</summary>
public sealed class BackgroundData : SingletonAsset<BackgroundData>
{
    public string[] backgrounds = [];

    /// <summary>The picture of the world that <paramref name="level"/> belongs to (the last one beyond the list).</summary>
    public string GetBackground(int level) => LevelTable.Row(backgrounds, Constants.WorldOfLevel(Math.Max(1, level)) + 1);
}
