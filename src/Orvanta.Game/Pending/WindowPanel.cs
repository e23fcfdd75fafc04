/*
 * Names the panels for calls to the window manager; values count up from 0 in this order, so a
 * name inserted in the middle shifts the later ones.
 */
namespace Orvanta.Game.Pending;

public enum WindowPanel { InGamePreviewWindow, InGameSettingsMenu, PopupMyProfile, PopupNoInternet }
