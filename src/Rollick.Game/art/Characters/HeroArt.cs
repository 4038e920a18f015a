using Rollick.Engine.Animation;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Art;

/// <summary>
/// The hero skeleton's art: every character skin, drawn as part pictures placed by the rig. The ball
/// turns by the pose's spin; the face and accessories stay upright.
/// </summary>
public sealed class HeroArt : ISkeletonArt
{
    public const string KIND = "hero";

    private static readonly RigSlot[] slots = Enum.GetValues<RigSlot>();
    private readonly Dictionary<string, SkinParts> parts;

    public HeroArt()
    {
        parts = CharacterLooks.All.ToDictionary(l => l.Skin, l => new SkinParts(l), StringComparer.Ordinal);
        Skins = CharacterLooks.Skins.ToArray();
    }

    public string Kind => KIND;
    public IReadOnlyCollection<string> Skins { get; }
    public static IReadOnlyList<string> Animations => HeroRig.Animations;

    public bool HasAnimation(string animation) => HeroRig.Has(animation);

    public float Duration(string animation) => HeroRig.Duration(animation);

    public void NamePictures(string skin, ICollection<string> names)
    {
        if (!parts.TryGetValue(skin, out var p)) p = parts[CharacterLooks.HERO];
        if (p.Back is { } back) names.Add(back);
        names.Add(p.Body);
        names.Add(p.Shade);
        names.Add(p.Front);
        foreach (var eyes in p.Eyes) names.Add(eyes);
        foreach (var mouth in p.Mouths) names.Add(mouth);
    }

    public void Draw(Painter painter, in SkeletonPose pose)
    {
        // An unknown skin draws as the hero rather than nothing, so a content slip stays visible.
        if (!parts.TryGetValue(pose.Skin, out var skin)) skin = parts[CharacterLooks.HERO];
        var frame = HeroRig.Evaluate(pose.Animation, pose.Time, pose.Loop);
        var placer = new RigPlacer(pose.Position, pose.Rotation, pose.Scale, pose.FlipX, pose.Spin, frame);
        foreach (var slot in slots)
        {
            var name = skin.NameOf(slot, frame);
            if (name is null) continue;
            placer.Place(slot, out var centre, out var size, out var degrees);
            painter.Picture(name, centre, size, degrees, pose.Tint, pose.FlipX);
        }
    }
}
