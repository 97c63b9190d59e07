namespace Undermaw.Engine;

/// <summary>Which part of an axis action is meant.</summary>
public enum AxisRange
{
    Whole,
    Positive,
    Negative,
}
