#:project ../src/Rollick.Game/Rollick.Game.csproj
// Writes the game's icon (the same drawing the window shows) as PNGs for the release packages:
// `dotnet run packaging/WriteIcon.cs -- OUT_DIR` writes rollick-<size>.png for each size.
var folder = args.Length > 0 ? args[0] : ".";
Directory.CreateDirectory(folder);
foreach (var size in new[] { 16, 32, 48, 64, 128, 256, 512 })
{
    var path = Path.Combine(folder, $"rollick-{size}.png");
    Rollick.Game.Art.GameIcon.Build(size).SavePng(path);
    Console.WriteLine(path);
}
