using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A friend who does not play yet, with a switch to pick them for an invitation.</summary>
public sealed class ListItemInvite : Behaviour
{
    public string fId = "", picUrl = "";
    public Toggle? tglBtn;
    public Text? txtName;
    public Avatar? imgPic;
    public FBManager? owner;

    public void AssignValues(string id, string url, string name)
    {
        fId = id;
        picUrl = url;
        if (txtName != null) txtName.Value = name;
    }

    protected override void Start() => tglBtn?.OnValueChanged.AddListener(_ => owner?.ChangeToggleState(ToggleState.Partial));
}

public enum ToggleState { Unchecked = 0, Partial = 1, Checked = 2 }
