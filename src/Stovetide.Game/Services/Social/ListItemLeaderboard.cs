using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A row of the friends' top three: rank, picture, first name and score.</summary>
public sealed class ListItemLeaderboard : Behaviour
{
    public string fId = "", picUrl = "";
    public Text? txtName, txtScore, txtRank;
    public Avatar? imgPic;

    public void AssignValues(string id, string name, string score, int rank)
    {
        fId = id;
        if (txtName != null) txtName.Value = FirstName(name);
        if (txtScore != null) txtScore.Value = score;
        if (txtRank != null) txtRank.Value = rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The part of a name before its first blank.</summary>
    public static string FirstName(string name)
    {
        int blank = name.IndexOf(' ');
        return blank < 0 ? name : name[..blank];
    }
}
