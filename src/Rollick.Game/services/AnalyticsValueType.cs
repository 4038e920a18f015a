namespace Rollick.Game.Services;

/// <summary>What an <see cref="AnalyticsValue"/> holds.</summary>
public enum AnalyticsValueType : byte
{
    None,
    Integer,
    Float,
    Bool,
    Text,
}
