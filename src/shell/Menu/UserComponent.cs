using Zintavo.Shell.Permissions;

namespace Zintavo.Shell.Menu;

/// <summary>A child's card on the users screen.</summary>
public sealed class UserComponent(Label userNameText, Sprite userPhoto) : Component
{
    public int userCode { get; private set; }

    public Picture? Photo => userPhoto.Picture;

    /// <param name="photo">Without one, the card keeps its own picture.</param>
    public void setUserComponent(string userName, int code, Picture? photo)
    {
        Node.Name = userNameText.Text = userName;
        userCode = code;
        userPhoto.Picture = photo ?? userPhoto.Picture;
    }

    public void selectUser()
    {
        if (Stage.Find<PermissionsManager>()!.HasAllPermissions()) ManagerUI.instanse?.AuthorizateID(userCode);
        else Log.Info("Error: user didnt give permissions!");
    }
}
