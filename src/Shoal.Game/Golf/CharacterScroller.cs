using System.Globalization;
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Vantry;

namespace Shoal.Game.Golf;

/// <summary>
/// The character carousel: the characters of the <see cref="CharacterManager"/> in a row, the selected
/// one in the middle, bigger and forward, turning slowly. A horizontal swipe drags the row; letting go
/// snaps the nearest character to the middle. The arrow keys step one character either way.
/// </summary>
public sealed partial class CharacterScroller : Component
{
    public const string SelectedScene = "Main";
    public const string SelectLabel = "Select";
    public const string PlayLabel = "Play";

    public float minScale = 1f;
    public float maxScale = 1.5f;
    public float characterSpace = 3f;
    public float moveForwardAmount = 2f;
    /// <summary>
    /// A drag counts once it covers at least X sideways and strays no more than Y up or down, in
    /// the units of the pointer position.
    /// </summary>
    public float swipeThresholdX = 5f;
    public float swipeThresholdY = 30f;
    public float rotateSpeed = 30f;
    public float snapTime = 0.3f;
    public float resetRotateSpeed = 180f;
    public float scrollSpeedFactor = 0.25f;
    public Vector3 centerPoint;
    public Vector3 originalScale = Vector3.One;
    /// <summary>
    /// Rest pose as pitch, yaw and roll in degrees; turns start from its Y and return to it.
    /// </summary>
    public Vector3 originalRotation = Vector3.Zero;
    public Color lockColor = Color.Black;

    public Label? totalCoins;
    public Label? priceText;
    public GameObject? priceImg;
    public GameObject? selectButon;
    public GameObject? unlockButton;
    public GameObject? lockButton;

    /// <summary>The current character's name, shown under it.</summary>
    public Label? nameText;

    /// <summary>Shown in the price's place while the current character is the one the ball wears.</summary>
    public GameObject? selectedMark;

    public readonly List<GameObject> listCharacter = new();
    public GameObject? currentCharacter;
    /// <summary>
    /// The character that was in the middle before the latest choice; null after Start, so the
    /// buttons are set from the first update.
    /// </summary>
    public GameObject? lastCurrentCharacter;
    public bool isCurrentCharacterRotating;

    public Vector2 startPos;
    public Vector2 endPos;
    public float startTime;
    public float endTime;
    public bool hasMoved;

    // The press began off the interface, so its drag is a swipe.
    private bool _swiping;
    private int? _shownCoins;

    public Character? Current => currentCharacter?.GetComponent<Character>();

    protected override void Start()
    {
        lockColor = lockColor.WithAlpha(0f);
        var templates = CharacterManager.Instance?.characters ?? [];
        // With no templates currentCharacter stays null, and Update then does nothing.
        if (templates.Length == 0)
            return;
        var c = CharacterManager.Instance!.ClampedIndex;
        for (var i = 0; i < templates.Length; i++)
        {
            // Offsets count from the selected index, which lands on centerPoint: with index 2
            // selected and a spacing of 3, character 0 stands at -6 and character 3 at +3.
            var copy = World.Instantiate(templates[i], centerPoint + new Vector3(characterSpace * (i - c), 0f, 0f), RestPose, Transform);
            // The number must equal the place in listCharacter: StepBy uses it as an index and
            // SelectButton stores it as the selection.
            copy.GetComponent<Character>()!.characterSequenceNumber = i;
            listCharacter.Add(copy);
            copy.Transform.LocalScale = originalScale;
            Paint(copy, copy.GetComponent<Character>()!.IsUnlocked);
        }
        currentCharacter = listCharacter[c];
        // The same size and depth that MoveAndScale gives a character exactly in the middle, since
        // nothing has moved yet to apply them.
        currentCharacter.Transform.LocalScale = originalScale * maxScale;
        currentCharacter.Transform.Position += new Vector3(0f, 0f, moveForwardAmount);
        lastCurrentCharacter = null;
        StartTurning(currentCharacter);
    }

    protected override void Update()
    {
        if (currentCharacter is null)
            return;
        ReadSwipe();
        ReadKeys();
        ShowCoins();
        ShowPrice();
        if (currentCharacter != lastCurrentCharacter)
            ShowButtons();
    }

    public void UnlockButton()
    {
        // Unlock checks the balance, takes the coins and stores the purchase; when it refuses,
        // nothing on screen changes.
        if (Current is not { } character || !character.Unlock())
            return;
        Paint(character.GameObject, unlocked: true);
        // Set directly, because ShowButtons doesn't run while the current and last characters are
        // the same.
        unlockButton?.SetActive(false);
        lockButton?.SetActive(false);
        selectButon?.SetActive(true);
        if (SoundManager.Instance is { } sounds)
            sounds.PlaySound(sounds.unlock);
    }

    public void SelectButton()
    {
        // The selection is stored before the scene load; without a manager the scene still loads
        // and nothing is stored.
        if (Current is { } character && CharacterManager.Instance is { } manager)
            manager.CurrentCharacterIndex = character.characterSequenceNumber;
        World.Scenes.Load(SelectedScene);
    }

    public void Exit() => World.Scenes.Load(SelectedScene);

    /// <summary>Brings the next character to the left (-1) or right (+1) into the middle.</summary>
    public void StepBy(int direction)
    {
        if (Current is not { } character)
            return;
        // At either end the clamp gives back the current character, and the step is dropped.
        var index = Math.Clamp(character.characterSequenceNumber + direction, 0, listCharacter.Count - 1);
        if (listCharacter[index] == currentCharacter)
            return;
        // Must come before currentCharacter changes, as it resets whichever character that field
        // holds.
        StopTurningCurrent();
        lastCurrentCharacter = currentCharacter;
        currentCharacter = listCharacter[index];
        // Centre minus position, so a character 3 to the right gives -3 and the row moves left.
        // The position is read as it is now, which also suits a step taken in the middle of a
        // snap.
        StartSnap(centerPoint.X - currentCharacter.Transform.Position.X);
    }

    private void ReadSwipe()
    {
        if (Input.GetPointerButtonDown(0))
        {
            _swiping = !Input.IsPointerCapturedByInterface;
            startPos = Input.PointerPosition;
            startTime = Time.Time;
            hasMoved = false;
        }
        if (_swiping && Input.GetPointerButton(0))
        {
            endPos = Input.PointerPosition;
            endTime = Time.Time;
            // Positive when the pointer has moved left. Until a drag is accepted, startPos and
            // startTime stay put, so slow movement adds up over frames to the threshold.
            var dx = startPos.X - endPos.X;
            // A frame of no game time (a paused clock) has no speed to give.
            if (MathF.Abs(dx) >= swipeThresholdX && MathF.Abs(startPos.Y - endPos.Y) <= swipeThresholdY && endTime > startTime)
                Drag(dx);
        }
        if (_swiping && Input.GetPointerButtonUp(0))
        {
            _swiping = false;
            // A press that never became a drag leaves the row, and any snap under way, alone.
            if (hasMoved)
                SnapToNearest();
            hasMoved = false;
        }
    }

    private void Drag(float dx)
    {
        // The first drag of a press ends a running snap, which would otherwise move the row as
        // well.
        if (!hasMoved)
            StopSnap();
        hasMoved = true;
        // The flag is cleared by the call, so the reset starts once and not on every dragged
        // frame.
        if (isCurrentCharacterRotating)
            StopTurningCurrent();
        var direction = dx >= 0f ? -1f : 1f;
        // Pointer speed becomes row speed, and the row follows the pointer's direction. A dx of 20
        // in 0.02 s is 1000 a second; divided by 10 and times 0.25 it is 25, so a 0.02 s frame
        // moves the row 0.5 to the left.
        var move = new Vector3(direction * (MathF.Abs(dx) / (endTime - startTime) / 10f) * scrollSpeedFactor * Time.DeltaTime, 0f, 0f);
        foreach (var character in listCharacter)
            MoveAndScale(character.Transform, move);
        // The next drag is measured from here, not from where the press began.
        startPos = endPos;
        startTime = endTime;
    }

    private void SnapToNearest()
    {
        lastCurrentCharacter = currentCharacter;
        var best = float.PositiveInfinity;
        foreach (var character in listCharacter)
        {
            var distance = MathF.Abs(character.Transform.Position.X - centerPoint.X);
            // On a tie the character earlier in the list wins.
            if (distance < best)
            {
                best = distance;
                currentCharacter = character;
            }
        }
        StartSnap(centerPoint.X - currentCharacter!.Transform.Position.X);
    }

    private void ReadKeys()
    {
        // On the key's release, as the puzzle's screens leave, so the golf screen never sees this press.
        if (Input.GetKeyUp(Key.Escape) && !Input.IsKeyboardCaptured)
            Exit();
        else if (Input.GetKeyDown(Key.Left))
            StepBy(-1);
        else if (Input.GetKeyDown(Key.Right))
            StepBy(1);
    }

    private void ShowCoins()
    {
        var coins = CoinManager.Instance?.Coins ?? 0;
        // _shownCoins starts as null, so even a balance of 0 is written the first time.
        if (totalCoins is null || _shownCoins == coins)
            return;
        _shownCoins = coins;
        totalCoins.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    // A price is only for what is still to buy; the one the ball wears says so instead.
    private void ShowPrice()
    {
        var character = Current!;
        var priced = !character.IsUnlocked;
        priceText?.GameObject.SetActive(priced);
        priceImg?.SetActive(priced);
        if (priced && priceText is not null)
            priceText.Text = PriceLabel(character.price);
        selectedMark?.SetActive(!priced && character.characterSequenceNumber == CharacterManager.Instance?.ClampedIndex);
        if (nameText is not null)
            nameText.Text = character.characterName;
    }

    private void ShowButtons()
    {
        var character = Current!;
        if (character.IsUnlocked)
        {
            unlockButton?.SetActive(false);
            lockButton?.SetActive(false);
            selectButon?.SetActive(true);
            // The one the ball already wears is played with, not chosen again.
            if (selectButon?.GetComponent<Button>() is { } select)
                select.Text = character.characterSequenceNumber == CharacterManager.Instance?.ClampedIndex ? PlayLabel : SelectLabel;
            return;
        }
        selectButon?.SetActive(false);
        var affordable = (CoinManager.Instance?.Coins ?? 0) >= character.price;
        unlockButton?.SetActive(affordable);
        lockButton?.SetActive(!affordable);
    }

    // Prices are few and fixed; their texts are made once.
    private readonly Dictionary<int, string> _priceLabels = new();

    private string PriceLabel(int price)
    {
        if (!_priceLabels.TryGetValue(price, out var text))
            _priceLabels[price] = text = price.ToString(CultureInfo.InvariantCulture);
        return text;
    }

    // The renderer blends by alpha, so the lock colour, whose alpha is cleared, is applied opaque: dark, not invisible.
    private void Paint(GameObject character, bool unlocked)
    {
        if (character.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Material.SetColor(Material.MainColorName, unlocked ? Color.White : lockColor.WithAlpha(1f));
    }
}
