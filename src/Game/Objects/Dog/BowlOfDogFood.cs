namespace Undermaw;

/// <summary>The dog's bowl beside its house. It only stands there; what it shows is in its template.</summary>
public sealed class BowlOfDogFood : Component;
