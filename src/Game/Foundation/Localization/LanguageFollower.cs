namespace Undermaw;

/// <summary>Keeps something on its object in step with the language.</summary>
public abstract class LanguageFollower : Component
{
    public abstract void OnLanguageChanged();

    protected override void Started()
    {
        OnLanguageChanged();
        MyLocalization.Instance.onCountryChange += OnLanguageChanged;
    }

    protected override void Destroyed() => MyLocalization.Instance.onCountryChange -= OnLanguageChanged;
}
