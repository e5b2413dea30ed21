using System.Collections;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Sky;

/// <summary>
/// A volume that shows its first child while the player's truck is inside and hides it at the end of the frame
/// in which the truck left; leaving and entering again within one frame keeps it shown.
/// </summary>
public sealed class ObjectsToggle : Behaviour, ITriggerHandler
{
    private PlayerPresence _player;

    /// <summary>Runs after the step in which a collider entered the volume.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (Transform.ChildCount == 0 || !_player.Enter(other))
        {
            return;
        }
        StopCoroutine(nameof(HideAtEndOfFrame));
        Transform.GetChild(0).GameObject.SetActive(true);
    }

    /// <summary>Runs after every later step while a collider stays.</summary>
    public void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Runs after the step in which a collider left the volume.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (Transform.ChildCount == 0 || !_player.Exit(other))
        {
            return;
        }
        StartCoroutine(HideAtEndOfFrame);
    }

    private IEnumerator HideAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).GameObject.SetActive(false);
        }
    }
}
