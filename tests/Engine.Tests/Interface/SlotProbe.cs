/*
 * Turns pointer callbacks into short notes made of the object's name and a word, such as "A down",
 * and hands them to the MenuProbe above it, so that tests can compare whole gestures as lists of
 * strings.
 */
namespace Undermaw.Engine.Tests;

/// <summary>Tells the menu above it of the pointer events it gets.</summary>
public sealed class SlotProbe : Component, IPointerDownHandler, IPointerClickHandler, IDragHandler, IDropHandler
{
    public void OnPointerDown(PointerEvent pointer) => Tell("down");

    public void OnPointerClick(PointerEvent pointer) => Tell($"{pointer.Button} click");

    public void OnBeginDrag(PointerEvent pointer) => Tell("begin");

    public void OnDrag(PointerEvent pointer) => Tell("drag");

    public void OnEndDrag(PointerEvent pointer) => Tell("end");

    public void OnDrop(PointerEvent pointer) => Tell($"gets {pointer.Dragged}");

    private void Tell(string what) => GetInParent<MenuProbe>()!.Note($"{SceneObject.Name} {what}");
}
