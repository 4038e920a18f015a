namespace Rollick.Engine.Routines;

/// <summary>The routines a component owns, so disabling it can end them all.</summary>
internal sealed class RoutineList
{
    private readonly List<Routine> items = new();

    public void Add(Routine r)
    {
        if (items.Count > 8) items.RemoveAll(static x => x.IsDone);
        items.Add(r);
    }

    public void StopAll()
    {
        for (var i = 0; i < items.Count; i++) items[i].Finish();
        items.Clear();
    }
}
