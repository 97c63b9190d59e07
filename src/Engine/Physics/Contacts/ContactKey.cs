namespace Undermaw.Engine;

/// <summary>Identifies a contact. A collider that was switched off and on again makes new ones.</summary>
internal readonly record struct ContactKey(int FirstSerial, int FirstAbsences, int SecondSerial, int SecondAbsences)
{
    public ContactKey(Collider first, Collider second)
        : this(first.Serial, first.Absences, second.Serial, second.Absences) { }
}
