namespace Zintavo.Ui.Widgets;

public class DontSleep : Component
{
    protected override void OnStart() => Screen.KeepAwake();
}

/// <summary>Gives its camera the proportions that the games are laid out for, and keeps the screen awake.</summary>
public class CameraAspect : DontSleep
{
    const float Aspect = 1.6f;

    protected override void OnStart()
    {
        Node.Size = Node.Size with { X = Node.Size.Y * Aspect };
        base.OnStart();
    }
}

public class dontDestroy : Component
{
    protected override void OnStart() => Stage.Persist(Node);
}

public class HideUIComponent : Component
{
    public void setVisibility() => Node.Active = false;
}

public class setVisible : Component
{
    public void setVis() => Node.Active = false;
}

public class VisibleMe : Component
{
    public void HideMe() => Node.Active = false;
}

/// <summary>Marks the rectangle of a web view's frame.</summary>
public class webviewFrameTransform : Component;
