using System.Reflection;

namespace Undermaw.Tests;

/// <summary>The hero's numbers, and how many listen to each of his events: to compare before and after.</summary>
public static class HeroPortrait
{
    // What honest play changes without any item's doing.
    private static readonly string[] Passing = ["hp", "Timer", "elocity", "dashCount"];

    public static List<string> Portrait(this Player hero) =>
        [
            .. new object[]
            {
                hero,
                hero._creature,
                hero._creature.status,
                hero._characterController2D,
                hero._dashAttackModule,
            }.SelectMany(Describe),
        ];

    private static IEnumerable<string> Describe(object part) =>
        from member in part.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        where !Passing.Any(member.Name.Contains)
        let value = member.GetValue(part) switch
        {
            Delegate handlers => $"{handlers.GetInvocationList().Length} handlers",
            float number when member.IsPublic => $"{MathF.Round(number, 3) + 0}",
            ValueType plain when member.IsPublic => $"{plain}",
            _ => "nothing",
        }
        select $"{part.GetType().Name}.{member.Name} = {value}";
}
