using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// While an object carrying this is active, Esc does nothing and a click on a popup's dimmed surround closes nothing:
/// put it on scene transitions, the goal card, tour and tutorial steps (which also covers the popup a step points at)
/// and on choices that must be made by a click, such as the second-chance offer.
/// </summary>
public sealed class EscapeBlocker : Behaviour
{
}
