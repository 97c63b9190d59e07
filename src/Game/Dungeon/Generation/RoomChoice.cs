namespace Undermaw;

/// <summary>The rooms and captives picked for one attempt at a floor. Growing the floor uses the lists up.</summary>
/// <param name="Normal">Shuffled; as many as the floor's limit allows are placed.</param>
/// <param name="MustPlace">Shuffled; all are placed.</param>
internal sealed record RoomChoice(
    List<IRoom> Normal,
    List<IRoom> MustPlace,
    IRoom? Restaurant,
    IRoom? Exit,
    List<MyNPCData> Captives
);
