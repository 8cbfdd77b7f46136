using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The input hints of the main-menu canvas, for the device in use: the use hint on the left and the back hint on the
/// right, as mouse buttons, as the pad's stick and back button, or as a slide and a double tap. Every screen that
/// covers the game (viewer, reader, inventory, focus views, puzzles) says which of the two apply; the hints follow
/// when the player changes device.
/// </summary>
public sealed class iconsInfoInputs : Component, IUpdate
{
    public SceneObject? btn_LeftClic;
    public SceneObject? btn_RightClic;
    public SceneObject? btn_FingerSlide;
    public SceneObject? btn_FingerDoubleTap;
    public SceneObject? btn_JoystickBackBouton;
    public SceneObject? btn_JoystickStick;

    private bool _left;
    private bool _right;
    private InputDevice _shownFor;

    /// <summary>Shows the use hint when <paramref name="b_LeftClic"/> and the back hint when <paramref name="b_RightClic"/>, for the device in use.</summary>
    public void displayAvailableActionOnScreen(bool b_LeftClic, bool b_RightClic)
    {
        _left = b_LeftClic;
        _right = b_RightClic;
        Show(InputDevices.Current(ingameGlobalManager.Of(Runtime)));
    }

    /// <summary>The back hint alone; the use hint keeps its state. <paramref name="name"/> is not used.</summary>
    public void displayAvailableActionOnScreen(bool b_RightClic, string name)
    {
        _right = b_RightClic;
        var device = InputDevices.Current(ingameGlobalManager.Of(Runtime));
        _shownFor = device;
        Set(btn_RightClic, device == InputDevice.KeyboardAndMouse && b_RightClic);
        Set(btn_JoystickBackBouton, device == InputDevice.Gamepad && b_RightClic);
        Set(btn_FingerDoubleTap, device == InputDevice.Touch && b_RightClic);
    }

    /// <summary>A device change redraws the hints already asked for.</summary>
    public void Update()
    {
        var device = InputDevices.Current(ingameGlobalManager.Of(Runtime));
        if (device != _shownFor) Show(device);
    }

    private void Show(InputDevice device)
    {
        _shownFor = device;
        bool mouse = device == InputDevice.KeyboardAndMouse, pad = device == InputDevice.Gamepad, touch = device == InputDevice.Touch;
        Set(btn_LeftClic, mouse && _left);
        Set(btn_RightClic, mouse && _right);
        Set(btn_JoystickStick, pad && _left);
        Set(btn_JoystickBackBouton, pad && _right);
        Set(btn_FingerSlide, touch && _left);
        Set(btn_FingerDoubleTap, touch && _right);
    }

    private static void Set(SceneObject? hint, bool shown)
    {
        if (hint != null && hint.ActiveSelf != shown) hint.SetActive(shown);
    }
}
