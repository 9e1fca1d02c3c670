using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.Rules;
using Shitu.Stores;
using Shitu.UIEvent;
using Shitu.Util;

namespace Shitu.Play;

/// <summary>
/// The panel a run is played on. Turns horizontal drags of the card into choices, runs them through the
/// run rules, flies the card off and draws the next, and hands promotions, chapter ends and lost runs on.
/// </summary>
public sealed class GameingPanel : UIBase, IPadCard
{
    /// <summary>Seconds a run's end plays before a click or a key may hurry it on; the summary waits as long.</summary>
    public const float HurryAfter = 1;

    public RoleImage? _roleImage;
    public FadeGroup? _maskCanvasGroup;
    public RectLayout? _maskRectTransform;
    public GameingPanelValue? _gameingPanelValue;
    public Node? _cardTransform;
    public TextLabel? _playerName;
    public Button? _settingBtn;
    public SetName? _setName;

    private ObjectPool? headImagePool;
    private CardContent? curCardData;
    private AddFingerAction direction = AddFingerAction.Null;
    private readonly float _limiting = 70;
    private Vector2 lastPos;
    private float timer;
    private readonly float offsetTime = 0.02f;
    private bool moved;
    private bool isOnSetBtn;
    private bool isNoOtherWindow = true;
    private bool normolLevelUp = true;
    // Another panel (promotion, summary, settings) lies over this one: its buttons must not drag the card.
    private bool isCovered;
    private readonly CardLean keyLean = new();
    private bool pressHurried;
    private bool inRun;
    private bool promotionOpen;
    private int? drawAfterPromotion;

    private readonly CallBack onContinueNewGame;
    private readonly CallBack<bool> onCloseOtherPanel;
    private readonly CallBack onCloseLevelUpPanel;
    private readonly CallBack<bool> onSetBtn;
    private readonly CallBack onChapterFinal;
    private readonly CallBack<bool> onLevelUpSuccessful;
    private readonly CallBack onCloseChapterFinalPanel;
    private readonly Action onMoved;

    public GameingPanel()
    {
        onContinueNewGame = ContinueNewGame;
        onCloseOtherPanel = CloseOtherPanel;
        onCloseLevelUpPanel = CloseLevelUpPanel;
        onSetBtn = OnSetBtn;
        onChapterFinal = ChapterFinal;
        onLevelUpSuccessful = LevelUpSuccessful;
        onCloseChapterFinalPanel = CloseChapterFinalPanel;
        onMoved = () => moved = true;
    }

    /// <summary>The card on screen, or null between cards.</summary>
    public CardContent? CurrentCard => curCardData;

    /// <summary>Drags are taken: the card's question has finished typing.</summary>
    public bool AcceptsInput => moved;

    public AddFingerAction Direction => direction;

    /// <summary>A run is under way: begun, and not ended yet.</summary>
    public bool InRun => inRun;

    /// <summary>The card is in play and nothing lies over it: the pad's d-pad leans it.</summary>
    public bool TakesThePad => inRun && curCardData is not null && !isCovered && isNoOtherWindow && !IsDestroyed;

    public bool Leaning => keyLean.Side != LeanSide.None;

    /// <summary>
    /// Leaves the run for the title, as closing the window would: the run stays saved as of its card on
    /// screen and the title offers to go on with it.
    /// </summary>
    public void BackToTitle()
    {
        if (!inRun) return;
        inRun = false;
        SavedRunStore.GetInstance().OfferAgain();
        // The buffs end with the run left; the resumed run puts back its own and finds none left over.
        GeneralMethod.GetInstance().RemoveAllBuff();
        AudioService.StopMusic();
        UIMgr.CloseUI();
        UIMgr.OpenUI(UIPanel.LoadingPanel);
    }

    public override void EnterState()
    {
        KeyboardFocus.ShowCard(this);
        AddEventListener();
        if (RunKeeper.TakeResume() is { } saved)
            ResumeGame(saved);
        else
            SetName();
    }

    public override void LeaveState()
    {
        if (KeyboardFocus.Current?.Card == this) KeyboardFocus.ShowCard(null);
        _setName?.RemoveAllEventListener();
        _settingBtn?.RemoveAllListeners();
        EventCenter.RemoveEvent(EventType.ContinueNewGame, onContinueNewGame);
        EventCenter.RemoveEvent(EventType.CloseOtherPanel, onCloseOtherPanel);
        EventCenter.RemoveEvent(EventType.CloseLevelUpPanel, onCloseLevelUpPanel);
        EventCenter.RemoveEvent(EventType.isMouseOver, onSetBtn);
        EventCenter.RemoveEvent(EventType.ChapterFinal, onChapterFinal);
        EventCenter.RemoveEvent(EventType.LevelUpSuccessful, onLevelUpSuccessful);
        EventCenter.RemoveEvent(EventType.CloseChapterFinalPanel, onCloseChapterFinalPanel);
        _gameingPanelValue?.RemoveAllEventListener();
        GeneralMethod.GetInstance().UnRegisterPool(DefaultConst.HeadImagePool);
        SceneObject.DestroySelf();
    }

    public override void PauseState() => isCovered = true;

    public override void ResumeState() => isCovered = false;

    protected override void Update()
    {
        if (isOnSetBtn || !isNoOtherWindow || isCovered) return;
        if (!moved)
        {
            HurryTyping();
            return;
        }
        KeyboardControl();
        MouseControl();
    }

    // A click, Space or Enter shows the question whole at once. It answers nothing: the press that hurried
    // the text does not drag the card, which waits for the next press.
    private void HurryTyping()
    {
        var key = KeyboardFocus.ConfirmPressed;
        if (!key && !Input.PointerPressed) return;
        // A lost run's gauge holds its end effect before the summary; after its first second a click goes on.
        if (!inRun && _gameingPanelValue?.HurryRunEnd(HurryAfter) == true) return;
        if (_gameingPanelValue is not { IsTyping: true } hud || curCardData is null) return;
        if (Input.PointerPressed) pressHurried = true;
        hud.FinishTyping();
    }

    private void AddEventListener()
    {
        _setName?.AddEventListener();
        _settingBtn?.AddListener(() => UIMgr.OpenUI(UIPanel.SettingPanel));
        EventCenter.AddEvent(EventType.ContinueNewGame, onContinueNewGame);
        EventCenter.AddEvent(EventType.CloseOtherPanel, onCloseOtherPanel);
        EventCenter.AddEvent(EventType.CloseLevelUpPanel, onCloseLevelUpPanel);
        EventCenter.AddEvent(EventType.isMouseOver, onSetBtn);
        EventCenter.AddEvent(EventType.ChapterFinal, onChapterFinal);
        EventCenter.AddEvent(EventType.LevelUpSuccessful, onLevelUpSuccessful);
        EventCenter.AddEvent(EventType.CloseChapterFinalPanel, onCloseChapterFinalPanel);
        _gameingPanelValue?.AddEventListener();
        var general = GeneralMethod.GetInstance();
        if (_cardTransform is not null && general.RegisterPool(DefaultConst.HeadImagePool, DefaultConst.ImageHead, 4, _cardTransform))
            headImagePool = general.GetObjectPool(DefaultConst.HeadImagePool);
    }

    private void SetName()
    {
        _maskCanvasGroup?.SceneObject.SetActive(false);
        if (_playerName is not null) _playerName.Text = "";
        _setName?.Show();
    }

    private void ContinueNewGame()
    {
        var general = GeneralMethod.GetInstance();
        if (_playerName is not null) _playerName.Text = general.GetPlayerName();
        Log.Info("继续游戏，当前周目: " + (GameData.GetInstance().Peridales + 1));
        general.ClearDrawnCardList();
        RunKeeper.NewRun();
        AudioService.PlayMusic_BG(DefaultConst.BGM01, true);
        if (_maskCanvasGroup is null)
        {
            StartPlayGame();
            return;
        }
        _maskCanvasGroup.SceneObject.SetActive(true);
        _maskCanvasGroup.Alpha = 1;
        _maskCanvasGroup.DoFade(0, 1).SetEase(Ease.Linear).OnComplete(() =>
        {
            _maskCanvasGroup.SceneObject.SetActive(false);
            StartPlayGame();
        });
    }

    private void StartPlayGame()
    {
        inRun = true;
        _gameingPanelValue?.Initialized();
        direction = AddFingerAction.Null;
        var run = GameingPanelData.GetInstance();
        run.InitializeGameingData();
        CareerLog.Begin(run.gameingValue);
        _gameingPanelValue?.UpdatePanelData(run.gameingValue, false);
        _gameingPanelValue?.LevelSlider(false);
        DrawACard(0);
    }

    // A run an earlier launch left off goes on from the card it had on screen, without name entry.
    private void ResumeGame(SavedRun saved)
    {
        inRun = true;
        _maskCanvasGroup?.SceneObject.SetActive(false);
        if (_playerName is not null) _playerName.Text = saved.FamilyName + saved.LastName;
        _gameingPanelValue?.Initialized();
        direction = AddFingerAction.Null;
        var card = RunResume.Restore(saved);
        AudioService.PlayRankMusic(GameingPanelData.GetInstance().gameingValue.level);
        _gameingPanelValue?.UpdatePanelData(GameingPanelData.GetInstance().gameingValue, false);
        _gameingPanelValue?.LevelSlider(false);
        DrawACard(0, card);
    }

    private void DrawACard(int cardID, CardContent? onScreen = null)
    {
        if (headImagePool?.GetObject()?.GetComponent<RoleImage>() is not { } view)
        {
            Log.Error("卡牌视图无法创建");
            return;
        }
        _roleImage = view;
        _roleImage.Initialize();
        _roleImage.LeftOrRight(AddFingerAction.Null, "");
        curCardData = onScreen ?? GameingPanelData.GetInstance().PickCard(cardID);
        // A promotion or the chapter's end came instead of a card: the view taken for it shows nothing.
        if (curCardData is null)
        {
            headImagePool?.RecycleObject(view.SceneObject);
            return;
        }
        _roleImage.Show(curCardData);
        _gameingPanelValue?.SetRole(curCardData.name, curCardData.cardDescription, curCardData.soundType, onMoved, curCardData.roleName);
        RunKeeper.CardShown(curCardData);
    }

    // Keys and the pad lean and commit the card as a drag would; a pointer press takes over from them.
    private void KeyboardControl()
    {
        if (Input.PointerPressed && keyLean.Side != LeanSide.None) Upright();
        if (Input.PointerHeld) return;
        var free = KeyboardFocus.Current?.Focused is null;
        if (Lean(KeyMap.ThisFrame(Input.GetKeyDownCount, Input.GetKey, typing: false), free)) return;
        // The pad's d-pad is the card's only while no control has the focus; B brings the card upright.
        if (free) Lean(PadMap.ThisFrame(Input.GetButtonDownCount), free);
    }

    // True once a side was committed.
    private bool Lean(List<KeyCommand> commands, bool free)
    {
        foreach (var command in commands)
        {
            if (command is KeyCommand.LeanLeft or KeyCommand.LeanRight)
            {
                if (!keyLean.Lean(command == KeyCommand.LeanLeft ? LeanSide.Left : LeanSide.Right)) continue;
                direction = (AddFingerAction)keyLean.Side;
                _roleImage?.SetPosition(keyLean.Offset(Screen.Width));
                SetAddFingerAction(direction);
            }
            else if (command == KeyCommand.Back && keyLean.Side != LeanSide.None)
                Upright();
            else if (command == KeyCommand.Confirm && free && keyLean.Commit() != LeanSide.None)
            {
                SettlementValue(direction);
                direction = AddFingerAction.Null;
                return true;
            }
        }
        return false;
    }

    private void Upright()
    {
        keyLean.Reset();
        direction = AddFingerAction.Null;
        SetAddFingerAction(direction);
        _roleImage?.RestPosition();
    }

    private void MouseControl()
    {
        if (pressHurried)
        {
            if (Input.PointerPressed || !Input.PointerHeld) pressHurried = false;
            else return;
            if (!Input.PointerPressed) return;
        }
        var half = (float)(Screen.Width / 2);
        if (Input.PointerPressed)
        {
            timer = 0;
            lastPos = Input.PointerPosition;
        }
        if (Input.PointerHeld) Follow(half);
        if (Input.PointerReleased)
        {
            SettlementValue(direction);
            direction = AddFingerAction.Null;
        }
    }

    private void Follow(float half)
    {
        lastPos = Input.PointerPosition;
        timer += Time.DeltaTime;
        if (timer <= offsetTime) return;
        var x = lastPos.X;
        _roleImage?.SetPosition(x - half);
        var side = DragFollow.Zone(x, half, _limiting);
        if (side == direction) return;
        direction = side;
        SetAddFingerAction(side);
        timer = 0;
    }

    private void SetAddFingerAction(AddFingerAction addFingerAction)
    {
        var desc = addFingerAction switch
        {
            AddFingerAction.Left => curCardData?.leftEffects.describe ?? "",
            AddFingerAction.Right => curCardData?.rightEffects.describe ?? "",
            _ => "",
        };
        _roleImage?.LeftOrRight(addFingerAction, desc);
        if (addFingerAction is AddFingerAction.Left or AddFingerAction.Right) AudioService.PlayMusic_Clip(SoundNames.Lean);
        _gameingPanelValue?.CanChargerValue(curCardData, addFingerAction);
    }

    private void SettlementValue(AddFingerAction addFingerAction)
    {
        var followUp = 0;
        var run = GameingPanelData.GetInstance();
        var value = run.gameingValue;
        var effect = addFingerAction switch
        {
            AddFingerAction.Left => curCardData?.leftEffects,
            AddFingerAction.Right => curCardData?.rightEffects,
            _ => null,
        };
        if (effect is not null && curCardData is not null)
        {
            var outcome = run.Choose(effect);
            followUp = outcome.FollowUp;
            CareerLog.Chose(curCardData, outcome, value);
        }
        else
            _roleImage?.RestPosition();
        ProgressAchievements.Report(value);
        _gameingPanelValue?.CanChargerValue(curCardData, AddFingerAction.Null);
        if (direction == AddFingerAction.Null || effect is null) return;
        moved = false;
        _gameingPanelValue?.UpdatePanelData(value, true);
        var card = _roleImage;
        var general = GeneralMethod.GetInstance();
        if (general.GameIsOver(value))
        {
            Log.Info("游戏结束");
            card?.Hide(direction, () =>
            {
                _gameingPanelValue?.SetRole("", "", 0, null);
                card.LeftOrRight(AddFingerAction.Null, "");
                headImagePool?.RecycleAllObject();
                general.RemoveAllBuff();
            });
            GameOver(value);
            general.AchievementValueChanged(SteamStateType.FailedNumer, 0, 1);
            return;
        }
        AudioService.PlayMusic_Clip(DefaultConst.Turnthepage);
        _gameingPanelValue?.SetRole("", "", 0, null);
        card?.Hide(direction, () =>
        {
            headImagePool?.RecycleObject(card.SceneObject);
            // A promotion the answer itself earned is on screen: the next rank's card waits until it closes.
            if (promotionOpen) drawAfterPromotion = followUp;
            else DrawACard(followUp);
        });
        _gameingPanelValue?.LevelSlider(true);
    }

    private void GameOver(GameingValue value)
    {
        inRun = false;
        // Writes the record and raises the playthrough counter with the saved run and the gallery, as one step.
        RunKeeper.RunEnded(value);
        _gameingPanelValue?.OverAnimation(value, () => UIMgr.OpenUI(UIPanel.SettlementPanel));
        CareerLog.Ended(value, GeneralMethod.GetInstance().GetPlayerName());
    }

    private void LevelUpSuccessful(bool normol)
    {
        Log.Info("升级");
        normolLevelUp = normol;
        promotionOpen = true;
        drawAfterPromotion = null;
        headImagePool?.RecycleAllObject();
        UIMgr.OpenUI(UIPanel.LevelUpPanel);
    }

    private void CloseLevelUpPanel()
    {
        promotionOpen = false;
        _gameingPanelValue?.LevelSlider(false);
        if (normolLevelUp) DrawACard(0);
        // Closed before the answered card had flown off, the flight's end draws the card itself.
        else if (drawAfterPromotion is { } followUp) DrawACard(followUp);
        drawAfterPromotion = null;
    }

    private void ChapterFinal() => UIMgr.OpenUI(UIPanel.ChapterFinalPanel);

    private void CloseChapterFinalPanel()
    {
        var general = GeneralMethod.GetInstance();
        general.ClearDrawnCardList();
        headImagePool?.RecycleAllObject();
        general.RemoveAllBuff();
        GameOver(GameingPanelData.GetInstance().gameingValue);
    }

    private void OnSetBtn(bool isOn) => isOnSetBtn = isOn;

    private void CloseOtherPanel(bool close)
    {
        if (_roleImage is not null) isNoOtherWindow = close;
    }
}
