using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Hosting;

/// <summary>
/// What the window shows while the game is still being put into the runtime on another thread:
/// a background and the game's title, in virtual pixels. It needs no picture, so it is on screen
/// as soon as the graphics device is, and the art is built behind it.
/// </summary>
public sealed record WaitingCard(Color Background, string Title, TextStyle TitleStyle, Vector2 TitleAt);
