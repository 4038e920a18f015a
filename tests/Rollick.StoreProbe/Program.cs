using Rollick.Engine.Storage;

namespace Rollick.StoreProbe;

/// <summary>Commits "counter" = 1, 2, 3... to the store at args[0], printing each value once the writer has written it.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        using var store = SettingsStore.Open(args[0]);
        for (var i = 1; ; i++)
        {
            store.SetInt("counter", i);
            store.SetString("payload", new string('x', 200 + i % 50));
            if (!store.Flush()) return 1;
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
    }
}
