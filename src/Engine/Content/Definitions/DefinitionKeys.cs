namespace Undermaw.Engine;

/// <summary>The words that records and templates reserve.</summary>
internal static class DefinitionKeys
{
    public const string Abstract = "abstract";
    public const string Base = "base";
    public const string Family = "family";
    public const string Class = "class";
    public const string Type = "type";
    public const string Components = "components";
    public const string Children = "children";
    public const string Remove = "remove";

    /// <summary>Tells apart keys that would be the same: "BoxCollider#feet".</summary>
    public const char LabelMark = '#';

    public static string WithoutLabel(string key) => key.Split(LabelMark)[0];
}
