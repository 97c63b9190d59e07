namespace Undermaw;

/// <summary>Writes what the player types into the log file, beside whatever went wrong. Nothing is sent.</summary>
public sealed class Main_ReportBugPanel : UI_BasicPanel
{
    public required TextInput input;

    /// <summary>An empty note sends the player back to the field.</summary>
    public void Report()
    {
        if (string.IsNullOrWhiteSpace(input.Value))
        {
            input.BeginEditing();
            return;
        }

        Log.Info("Report");
        Log.Info(input.Value);
        input.Value = "";
        ClosePanel();
        TitleUIManager.Instance.OpenOKPopup(I._("UI_Report_Thanks"));
    }
}
