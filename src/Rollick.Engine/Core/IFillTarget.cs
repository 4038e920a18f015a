namespace Rollick.Engine.Core;

/// <summary>Something drawn partly filled, 0 to 1 (a filled image: health bars, countdown rings).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
