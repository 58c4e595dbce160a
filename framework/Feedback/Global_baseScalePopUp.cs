using System.Collections;
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Pops a panel in and out: each toggle scales it to full size or folds it away and then hides it.</summary>
public class Global_baseScalePopUp : Component
{
    /// <summary>Seconds to wait before a newly adopted panel takes its hidden scale.</summary>
    const float AdoptSettleSeconds = 1;

    public Node? needScaleGameObject;

    /// <summary>Seconds a pop-in or pop-out takes.</summary>
    public float scaleMenuSpeed = 0.05f;

    /// <summary>True while the panel is shown.</summary>
    public bool _IsScaleMark;

    public ScaleType scaleType;

    public void ScaleMenu() => Toggle(Vector2.Zero);

    public void UpAndDown() => Toggle(new(1, 0));

    public void leftAndRight() => Toggle(new(0, 1));

    void Toggle(Vector2 hidden)
    {
        var panel = needScaleGameObject;
        if (panel == null || panel.IsDestroyed)
        {
            Log.Error($"{GetType().Name}/Start()/_NeedScaleGameObject {Node.Name} 物体不存在请检查！！！");
            return;
        }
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

    /// <summary>Adopts a panel: hides it now and gives it the hidden scale of its kind a moment later.</summary>
    public void BasePanelSettings(Node? needScaleGo, ScaleType type, float scaleSpeed)
    {
        if (needScaleGo == null)
        {
            LogUtil.Log($"{GetType().Name}/BtnOnClickEvent()/使用手册面板中按钮点击对应的面板右侧内容不存在，请检查{Node.Name}物体");
            return;
        }
        needScaleGo.Active = false;
        needScaleGameObject = needScaleGo;
        scaleType = type;
        Run(SettleHidden(needScaleGo, type));
        scaleMenuSpeed = scaleSpeed;
    }

    static IEnumerator SettleHidden(Node panel, ScaleType type)
    {
        yield return Wait.Seconds(AdoptSettleSeconds);
        if (type.Hidden() is { } scale)
            panel.Scale = scale;
    }
}
