/*
 * Keeps one moment's field position, down, scores, quarter length, teams and clock flags as plain
 * values, with no checks between them. Callers fill it through the constructor or setters and read
 * it back through the properties; changing one copy leaves the others as they were.
 */
namespace Korvel.Match;

/// <summary>A snapshot of the match before or after a play, from which a penalty undoes the play. Copied whole on assignment.</summary>
public struct SavedMatchState
{
    private float _yardLine;
    private float _firstDownLine;
    private float _hash;
    private int _down;
    private int _quarterLength;
    private int _playerScore;
    private int _compScore;
    private string _teamOnOffense;
    private string _teamOnDefense;
    private bool _runClock;
    private bool _runningPAT;

    /// <summary>
    /// PlayerOneOnOffense has no parameter here and starts false, so set it after construction.
    /// Neighbouring parameters share types, so swapping playerScore and compScore, or the two
    /// teams, still compiles.
    /// </summary>
    public SavedMatchState(float yardLine, float firstDownLine, float hash, int down, string teamOnOffense, string teamOnDefense,
        int quarterLength, int playerScore, int compScore, bool runClock, bool runningPAT)
    {
        _yardLine = yardLine;
        _firstDownLine = firstDownLine;
        _hash = hash;
        _down = down;
        _teamOnOffense = teamOnOffense;
        _teamOnDefense = teamOnDefense;
        _quarterLength = quarterLength;
        _playerScore = playerScore;
        _compScore = compScore;
        _runClock = runClock;
        _runningPAT = runningPAT;
    }

    /// <summary>
    /// The readonly getters let a snapshot be read through a readonly field or an in parameter
    /// without the compiler copying the struct first.
    /// </summary>
    public float YardLine { readonly get => _yardLine; set => _yardLine = value; }
    public float FirstDownLine { readonly get => _firstDownLine; set => _firstDownLine = value; }
    public float Hash { readonly get => _hash; set => _hash = value; }
    public int Down { readonly get => _down; set => _down = value; }
    public int QuarterLength { readonly get => _quarterLength; set => _quarterLength = value; }
    public int PlayerScore { readonly get => _playerScore; set => _playerScore = value; }
    public int CompScore { readonly get => _compScore; set => _compScore = value; }
    /// <summary>
    /// A default snapshot runs no constructor and leaves the team strings null; both team getters
    /// turn null into an empty string.
    /// </summary>
    public string TeamOnOffense { readonly get => _teamOnOffense ?? ""; set => _teamOnOffense = value; }
    public string TeamOnDefense { readonly get => _teamOnDefense ?? ""; set => _teamOnDefense = value; }
    public bool RunClock { readonly get => _runClock; set => _runClock = value; }
    public bool RunningPAT { readonly get => _runningPAT; set => _runningPAT = value; }

    /// <summary>Player one's side had the ball: the side, not the team's id, which a team against itself shares.</summary>
    public bool PlayerOneOnOffense { readonly get; set; }
}
