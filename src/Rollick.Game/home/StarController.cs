using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;

namespace Rollick.Game.Home;

/// <summary>A row of earned stars: the first <c>star</c> images drawn in colour, the rest greyed.</summary>
public sealed class StarController : Component
{
    public static readonly Color GRAY = new(70, 70, 80, 200);

    public Image[] images = [];
    public Color gray = GRAY;

    public void SetStar(int star)
    {
        for (var i = 0; i < images.Length; i++) images[i].Color = i < star ? Color.White : gray;
    }
}
