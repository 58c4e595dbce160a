using System.Collections;
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Pops a panel in and out by scaling it: each toggle flips it between shown and hidden, whatever its scale is now.</summary>
public class Global_baseScalePopUp : Component
{
    /// <summary>The panel that is scaled.</summary>
    public Node? needScaleGameObject;

    /// <summary>Seconds of a pop-in or pop-out.</summary>
    public float scaleMenuSpeed = 0.05f;

    /// <summary>True while the panel is shown.</summary>
    public bool _IsScaleMark;

    /// <summary>The kind set by <see cref="BasePanelSettings"/>.</summary>
    public ScaleType scaleType;

    public void ScaleMenu() => Toggle(ScaleType.Scale.Hidden());

    public void UpAndDown() => Toggle(ScaleType.UpAndDown.Hidden());

    public void leftAndRight() => Toggle(ScaleType.LeftAndRight.Hidden());

    void Toggle(Vector2 hidden)
    {
        var panel = needScaleGameObject;
        if (panel == null || panel.IsDestroyed)
        {
            Log.Error(GetType().Name + "/Start()/_NeedScaleGameObject " + Node.Name + " 物体不存在请检查！！！");
            return;
        }
        panel.KillTweens();
        if (_IsScaleMark)
        {
            panel.ScaleTo(hidden, scaleMenuSpeed);
            _IsScaleMark = false;
            Run(HideGameObject(panel));
        }
        else
        {
            panel.ScaleTo(Vector2.One, scaleMenuSpeed);
            _IsScaleMark = true;
        }
    }

    IEnumerator HideGameObject(Node panel)
    {
        yield return Wait.Seconds(scaleMenuSpeed);
        panel.Active = false;
    }

    /// <summary>Adopts a panel: hides it now, folds it a second later, and pops it at the given speed from then on.</summary>
    public void BasePanelSettings(Node? needScaleGo, ScaleType scaleType, float scaleSpeed)
    {
        if (needScaleGo == null)
        {
            LogUtil.Log(GetType().Name + "/BtnOnClickEvent()/使用手册面板中按钮点击对应的面板右侧内容不存在，请检查" + Node.Name + "物体");
            return;
        }
        needScaleGo.Active = false;
        needScaleGameObject = needScaleGo;
        this.scaleType = scaleType;
        Run(FoldLater(needScaleGo, scaleType));
        scaleMenuSpeed = scaleSpeed;
    }

    static IEnumerator FoldLater(Node panel, ScaleType type)
    {
        yield return Wait.Seconds(1);
        if (type != ScaleType.None)
            panel.Scale = type.Hidden();
    }
}
