/*
 * Closes its stone at Started and opens it when LeverBase calls Pulled; TurnOff undoes a pull, so
 * that TurnOn works again.
 */
namespace Undermaw;

/// <summary>A lever that opens a passage stone.</summary>
public sealed class Lever : LeverBase
{
    public required PassageStone stele;

    public void TurnOff()
    {
        if (!used)
            return;
        SetUsed(false);
        stele.Close();
    }

    protected override void Started() => stele.Close();

    protected override void Pulled()
    {
        stele.Open();
        SoundManager.PlayFX(stele.openClip, 0.5f);
    }
}
