/*
 * Lays out a row of dash cells between two end caps and keeps their fills in step with a
 * character's dash charges. ReBuild must run first: it stores the controller, discards the old
 * pieces and spawns new ones. From then on Tick refreshes only the fills, so a changed
 * maxDashCount shows only after another ReBuild.
 */
namespace Undermaw;

/// <summary>A bar with one cell for each dash. The cell that is recharging fills at half strength.</summary>
public sealed class UI_ControllerDashBar : Component
{
    private const float EndWidth = 2;
    private const float CellWidth = 9;
    private const float RechargingAlpha = 0.5f;

    public required Image dashValue;
    public required UiRect dashLeftEnd;
    public required UiRect dashMiddle;
    public required UiRect dashRightEnd;

    private readonly List<UiRect> dashList = [];
    private readonly List<Image> dashValueList = [];
    private CharacterController2D? controller;

    public void ReBuild(CharacterController2D motor)
    {
        controller = motor;
        dashList.ForEach(piece => piece.SceneObject.Destroy());
        dashList.Clear();
        dashValueList.Clear();
        var count = motor.maxDashCount;
        if (count <= 0)
            return;
        AddPiece(dashLeftEnd, Vector2.Zero);
        for (var cell = 0; cell < count; cell++)
            AddCell(EndWidth + cell * CellWidth);
        // With three dashes the cells start at 2, 11 and 20, this cap at 29, and the whole bar is
        // 31 wide.
        AddPiece(dashRightEnd, new Vector2(EndWidth + count * CellWidth, 0));
        UiRect.Of(SceneObject).Width = count * CellWidth + 2 * EndWidth;
        UpdateDashBar();
    }

    public void UpdateDashBar()
    {
        if (controller == null)
            return;
        var ready = controller.ramainingDashCount;
        var recharge = Maths.Ratio(controller.dashChargeTimer, controller.dashChargeInterval);
        for (var cell = 0; cell < dashValueList.Count; cell++)
        {
            var fill = dashValueList[cell];
            // With two of three dashes ready, cells 0 and 1 are full and cell 2 shows the
            // recharge. When all are ready, no index equals ready, so the timer is not drawn.
            fill.fillAmount =
                cell < ready ? 1
                : cell == ready ? recharge
                : 0;
            fill.Alpha = cell < ready ? 1 : RechargingAlpha;
        }
    }

    protected override void Tick() => UpdateDashBar();

    private void AddCell(float x)
    {
        AddPiece(dashMiddle, new Vector2(x, 0));
        dashValueList.Add(AddPiece(dashValue.Require<UiRect>(), new Vector2(x, -EndWidth)).Require<Image>());
    }

    private UiRect AddPiece(UiRect template, Vector2 at)
    {
        var piece = Scene.Spawn(template, SceneObject);
        piece.At = at;
        dashList.Add(piece);
        return piece;
    }
}
