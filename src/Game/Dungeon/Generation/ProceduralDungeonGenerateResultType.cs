namespace Undermaw;

/// <summary>How an attempt at a floor ended.</summary>
public enum ProceduralDungeonGenerateResultType
{
    Succeeded,
    Failed_BlockedAllPassage,
    Failed_NoMoreAvailableRoom,
    Failed_CantGenerateFoodShop,
    Failed_TooCloserEntranceAndExit,
}
