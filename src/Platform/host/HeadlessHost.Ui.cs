using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Host;

public sealed partial class HeadlessHost
{
    /// <summary>Presses and releases the pointer on the element's centre, as a player would; fails when something covers it.</summary>
    public void Click(string nameOrPath)
    {
        var target = Get(nameOrPath);
        Press(nameOrPath);
        var clicks = Router.ClickCount;
        Pointer(false);
        if (Router.ClickCount == clicks || Router.LastClicked is null || !IsSelfOrAncestor(Router.LastClicked, target))
        {
            throw new InvalidOperationException($"Click on '{nameOrPath}' did not reach it.");
        }
        if (Router.LastClicked.GetComponent<Selectable>() is { Interactable: false })
        {
            throw new InvalidOperationException($"'{nameOrPath}' is not interactable, so the click did nothing.");
        }
    }

    /// <summary>Puts the pointer down on the element's centre and runs a frame; fails when something covers it.</summary>
    public void Press(string nameOrPath)
    {
        var target = Get(nameOrPath);
        if (target.Transform is not RectTransform rect)
        {
            throw new InvalidOperationException($"'{nameOrPath}' is not an interface element.");
        }
        Canvas.SetScreenSize(Engine.Input.ScreenSize);
        if (!PointerRouter.Reaches(rect, out var top))
        {
            throw new InvalidOperationException($"'{nameOrPath}' is covered by '{top?.GameObject.ToString() ?? "nothing that takes the pointer"}'.");
        }
        Engine.Input.PointerPosition = PointerRouter.ToScreen(rect.CanvasRect.Center, Engine.Input.ScreenSize);
        Pointer(true);
    }

    /// <summary>Lifts the pointer and runs a frame.</summary>
    public void Release(string nameOrPath)
    {
        Get(nameOrPath);
        Pointer(false);
    }

    /// <summary>Sets a live, interactable slider's value as a drag would.</summary>
    public void SetSlider(string nameOrPath, float value)
    {
        var slider = Get(nameOrPath).GetComponent<Slider>() ?? throw new InvalidOperationException($"'{nameOrPath}' has no slider.");
        if (!slider.Interactable)
        {
            throw new InvalidOperationException($"Slider '{nameOrPath}' is not interactable.");
        }
        slider.Value = value;
        RunFrame();
    }

    /// <summary>Every text drawn right now: live, enabled, not empty.</summary>
    public List<string> ShownTexts()
    {
        var all = new List<Text>();
        Engine.FindObjectsOfType(all);
        return all.Where(static t => t.IsActiveAndEnabled && t.Value.Length > 0).Select(static t => t.Value).ToList();
    }

    private void Pointer(bool down)
    {
        Engine.Input.PointerDown = down;
        RunFrame();
    }

    private static bool IsSelfOrAncestor(GameObject ancestor, GameObject node)
    {
        for (var t = node.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }
        return false;
    }
}
