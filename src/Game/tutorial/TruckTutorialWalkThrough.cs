using Furrowline.Game.Ui;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tutorial;

/// <summary>Pages the tutorial's instruction panels; past the last one the tutorial goes to its final panel.</summary>
public sealed class TruckTutorialWalkThrough : Behaviour
{
    public List<GameObject> Instructions { get; set; } = [];
    public int CurrentInstruction { get; set; }
    public TruckTutorial? Tutorial { get; set; }

    /// <summary>Shows the panel the walk-through stands at; called when loading ends.</summary>
    public void ShowFirst()
    {
        if (CurrentInstruction < Instructions.Count)
        {
            Instructions[CurrentInstruction].SetActive(true);
        }
    }

    /// <summary>Bound to every instruction panel's "next" button.</summary>
    public void SetInstruction()
    {
        AudioController.Instance.PlaySFX("BtnClick");
        if (CurrentInstruction < Instructions.Count)
        {
            Instructions[CurrentInstruction].SetActive(false);
        }
        CurrentInstruction++;
        if (CurrentInstruction < Instructions.Count)
        {
            Instructions[CurrentInstruction].SetActive(true);
        }
        else
        {
            Tutorial?.OnBtnClick("LoadingHome");
        }
    }
}
