using System.Globalization;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.World.Puzzles;

/// <summary>
/// The column of three movable bricks before the killing room. Every level start draws a hidden order of the
/// bricks; when the third brick is pushed in, the pushed order is compared: the right one opens the column (its
/// <see cref="Door"/>) a second later and is remembered for good, a wrong one fails after a second and a half.
/// </summary>
public sealed class BrickColumnFrontKillingRoom : Behaviour
{
    public const float OpenDelaySeconds = 1f;
    public const float FailDelaySeconds = 1.5f;
    public const int BrickCount = 3;

    public List<int> passWord = new();
    public List<int> listInt = new();
    public readonly int t = 0, t1 = 1, t2 = 2;
    public string passwordString = "";
    public string Checkpassword = "";
    public string? messageSuccess;
    public string? messageFail;
    public SceneEvent OnWrongPass = new();
    public string guid = Persistence.SaveKeys.NewGuid();

    /// <summary>True once the column has been opened in this run.</summary>
    public bool IsOpened { get; private set; }

    protected override void OnStart()
    {
        if (SavedFlag.Read(guid, Name)) StartOpening();
        MakePassword();
    }

    /// <summary>Draws the hidden order: the three ids taken from the pool one by one at random.</summary>
    public void MakePassword()
    {
        listInt.Clear();
        listInt.Add(t);
        listInt.Add(t1);
        listInt.Add(t2);
        passwordString = "";
        for (var i = 0; i < BrickCount; i++)
        {
            var index = Rng.Range(0, listInt.Count);
            passwordString += listInt[index].ToString(CultureInfo.InvariantCulture);
            listInt.RemoveAt(index);
        }
    }

    public void AddToPass(int i)
    {
        if (passWord.Count >= BrickCount) return;
        passWord.Add(i);
        Log.Info("ADD :" + i.ToString(CultureInfo.InvariantCulture));
        if (passWord.Count == BrickCount) CheckPassword();
    }

    public void RemoveFromPass(int i)
    {
        if (!passWord.Remove(i)) return;
        Log.Info("Remove :" + i.ToString(CultureInfo.InvariantCulture));
    }

    public void CheckPassword()
    {
        Checkpassword = "";
        for (var i = 0; i < passWord.Count && i < BrickCount; i++) Checkpassword += passWord[i].ToString(CultureInfo.InvariantCulture);
        Log.Info(Checkpassword);
        if (string.Equals(Checkpassword, passwordString, StringComparison.Ordinal))
        {
            Log.Info("Open");
            SavedFlag.Write(guid);
            StartOpening();
            return;
        }
        Log.Info("Wrong pass");
        Routines.RunGlobal(Failing());
    }

    private void StartOpening()
    {
        IsOpened = true;
        Routines.RunGlobal(Opening());
    }

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.ForSeconds(OpenDelaySeconds);
        if (!this.Alive()) yield break;
        Show(messageSuccess);
        GetComponent<Door>()?.OpenDoor();
    }

    private IEnumerator<Wait> Failing()
    {
        yield return Wait.ForSeconds(FailDelaySeconds);
        if (!this.Alive()) yield break;
        Show(messageFail);
        OnWrongPass.Invoke();
    }

    private static void Show(string? key)
    {
        if (!string.IsNullOrEmpty(key)) TextMessageControl.Instance?.SetTextMessage(key);
    }
}
