namespace Undermaw;

/// <summary>Shows how many uses of its skill the dog has left.</summary>
public sealed class UI_2PSkillCountIndicator : Component
{
    public required Text text;

    protected override void Tick()
    {
        var dog = Party.Dog;
        if (dog != null)
            text.ShowNumber(dog.RemainingSkillCount);
    }
}
