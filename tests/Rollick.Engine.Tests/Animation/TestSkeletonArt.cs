using Rollick.Engine.Animation;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Tests.Animation;

/// <summary>Skeleton art with two skins and fixed animation lengths; remembers the last pose it was asked to draw.</summary>
internal sealed class TestSkeletonArt : ISkeletonArt
{
    private readonly Dictionary<string, float> durations = new() { ["idle"] = 1f, ["win"] = 0.5f, ["jump"] = 0.25f };

    public string Kind => "figure";
    public IReadOnlyCollection<string> Skins { get; } = ["Grumbloo", "Meow"];
    public bool HasAnimation(string animation) => durations.ContainsKey(animation);
    public float Duration(string animation) => durations[animation];
    public SkeletonPose? LastDrawn { get; private set; }
    public void Draw(Painter painter, in SkeletonPose pose) => LastDrawn = pose;
}
