/*
 * Moves the game's language one place along the list of languages, wrapping round at both ends.
 */
namespace Undermaw;

/// <summary>Steps through the languages, and applies each at once.</summary>
public sealed class Main_Option_Language : OptionPicker
{
    public void ChangePrev() => Step(-1);

    public void ChangeNext() => Step(1);

    protected override void Step(int by)
    {
        var codes = Languages.All.ToList();
        var current = codes.IndexOf(MyLocalization.Instance.GetCurrentLanguage());
        // Adding the count keeps the remainder from going negative: from index 0 of 3, a step of
        // -1 gives (0 - 1 + 3) % 3 = 2.
        MyLocalization.Instance.ChangeLanguage(codes[(current + by + codes.Count) % codes.Count]);
    }
}
