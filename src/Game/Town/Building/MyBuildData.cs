namespace Undermaw;

// TODO: its name, cost, picture and template.
/// <summary>A building that can be raised in the town.</summary>
public sealed class MyBuildData : Asset
{
    public int id;
}
