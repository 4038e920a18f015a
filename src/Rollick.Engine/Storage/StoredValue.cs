namespace Rollick.Engine.Storage;

internal readonly record struct StoredValue(StoredKind Kind, long Integer, double Real, string? Text)
{
    public string KindName => Kind switch
    {
        StoredKind.Int => "int",
        StoredKind.Float => "float",
        _ => "string",
    };
}
