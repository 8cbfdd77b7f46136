namespace Latchkey.Game;

/// <summary>
/// The tags the game finds or compares scene objects by. Levels, templates and puzzle boards carry these tags, so
/// the values never change.
/// </summary>
public static class TagNames
{
    /// <summary>A takeable item or readable document: its icon examines or takes it.</summary>
    public const string Item = "Item";

    /// <summary>A door or drawer: its icon opens it.</summary>
    public const string InteractObject = "InteractObject";

    /// <summary>A puzzle: its icon enters the close-up view.</summary>
    public const string PuzzleIcon = "PuzzleIcon";

    /// <summary>A close-up view without a puzzle.</summary>
    public const string OnlyFocusIcon = "OnlyFocusIcon";

    /// <summary>A piece of a puzzle board: clicked, or carried by drag-and-drop.</summary>
    public const string PuzzleObject = "PuzzleObject";

    /// <summary>A place a carried piece snaps to.</summary>
    public const string PuzzleRefPosition = "PuzzleRefPosition";

    /// <summary>A gear of the gears puzzle that no longer moves.</summary>
    public const string GearFixed = "GearFixed";

    /// <summary>The player character.</summary>
    public const string Player = "Player";

    /// <summary>The player's camera holder.</summary>
    public const string Head = "Head";

    /// <summary>What keeps the detector's rays from reaching an icon's object.</summary>
    public const string PlayerRayIsBlocked = "PlayerRayIsBlocked";

    /// <summary>A surface the climbing guard keeps the player from walking up.</summary>
    public const string DoNotClimb = "DoNotClimb";

    /// <summary>Where a level starts the player.</summary>
    public const string spawnPosition = "spawnPosition";

    /// <summary>The inventory's entry list.</summary>
    public const string inventoryEntry = "inventoryEntry";

    /// <summary>The player's source for voice lines.</summary>
    public const string charaVoiceOverAudioSource = "charaVoiceOverAudioSource";

    /// <summary>An object told when a puzzle is solved.</summary>
    public const string a_Listener = "a_Listener";

    /// <summary>An interface element a tap on which never counts towards a double tap.</summary>
    public const string IgnoreDoubleTap = "IgnoreDoubleTap";

    /// <summary>No tag.</summary>
    public const string Untagged = "Untagged";
}
