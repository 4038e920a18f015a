namespace Rollick.Game.Foundation;

public static class IListExtensions
{
    /// <summary>Shuffles the list in place (every order equally likely), from the runtime's random source.</summary>
    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(GameRuntime.Current.Random);

    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = random.Next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
