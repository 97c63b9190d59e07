namespace Undermaw;

/// <summary>A prop that returns to its first state whenever a trial begins.</summary>
public interface ITrialProp
{
    void ResetTrial();
}
