/*
 * Names the screens that GoToScreen and CurrentScreen work with; the values are explicit and skip
 * 12.
 */
namespace Orvanta.Game.Screens;

public enum ScreenType
{
    MainMenu = 0,
    SelectCategory = 1,
    SelectPuzzle = 2,
    PuzzleOptions = 3,
    Victory = 4,
    LoadPuzzle = 5,
    PlayPuzzle = 6,
    Settings = 7,
    Popup = 8,
    CropScreen = 9,
    LeaderBoard = 10,
    Tutorial = 11,
    OwnPuzzleSelection = 13,
    PersonalHallOfFame = 14,
    None = 15,
}
