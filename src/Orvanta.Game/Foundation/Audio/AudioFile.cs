/*
 * Keys by which AudioManager.PlayAudio finds a clip; BackButton plays at HIGHVOLUME, the other
 * sounds at DEFAULTVOLUME.
 */
namespace Orvanta.Game.Foundation.Audio;

public enum AudioFile
{
    ButtonClick,
    CheckBoxClickOn,
    CheckBoxClickOff,
    OpenPanel,
    PuzzlePieceInOutScrollRect,
    PuzzlePieceToGridOrNeighbour,
    GameWin,
    GameLost,
    Tooltip,
    BackButton,
    ActionClick,
    ClosePanel,
    Error,
    Delete,
    Cancel,
    SliderSwitch,
}
