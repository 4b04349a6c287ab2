/*
 * Runs the rounds of the colour-pattern puzzle, from laying out a row with one gap to sliding in
 * the next row. GenerateRound fills the shared elements and answers lists, which the later steps
 * read. A drop reaches OnCheckAnswer; a match goes on through PlaceCorrect to RoundComplete, which
 * invokes either startPayoff or transitionOut. transitionIn must clear the round's state before it
 * calls GenerateRound again, since that method only appends.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;

public partial class PayoffDumboView
{
    public static readonly Color SlotColor = new(0.3f, 0.3f, 0.3f, 1f);
    public const float AnswerMoveSeconds = 0.2f;
    public const float RowMoveSeconds = 1f;
    /// <summary>
    /// Distance at which rows are swapped: the old one leaves towards +2000 and the next enters
    /// from -2000.
    /// </summary>
    public const float RowAway = 2000f;

    private Vector3[] AnswerSpots => [answerPos0, answerPos1, answerPos2];

    /// <summary>
    /// Does nothing until _ready is set. The order matters: the slot copies the position PlaceRow
    /// gave the missing character, and the distractors avoid colours already in answers.
    /// </summary>
    public void GenerateRound()
    {
        if (!_ready) return;
        for (var i = 0; i < elementsInGroupCount; i++)
        {
            PayoffDumboColorVO color;
            if (type == PaterrnType.DOUBLE && i == 1) color = elements[0].color!;
            else
            {
                color = getNewColor();
                if (type == PaterrnType.DOUBLE) colorsDescInPattern.Add(color);
            }
            AddElement(color);
        }
        // Repeats the group by copying from the front of the growing list: with three in a group
        // and a row of six, DOUBLE gives A A B A A B.
        for (var i = 0; elements.Count < RowLength; i++) AddElement(elements[i].color!);
        PlaceRow();
        PickGap();
        AddDistractor();
        AddDistractor();
        PlaceAnswers();
    }

    /// <summary>
    /// Adds the entry even when no object was made, so the list still grows and the fill loop in
    /// GenerateRound ends.
    /// </summary>
    private void AddElement(PayoffDumboColorVO color)
    {
        var go = Instantiate(color.prefab!);
        var vo = new PayoffDumboAnswerVO(go) { color = color };
        if (go?.GetComponent<DumboView>() is { } view) view.data = vo;
        elements.Add(vo);
    }

    private void PlaceRow()
    {
        var container = patternContainer!.Transform;
        var x = RowX;
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i].gameObject is not { } go) continue;
            go.Name = CharacterName;
            var view = go.GetComponent<DumboView>();
            if (view is not null) view.state = DumboView.State.PUZZLE;
            // Each place is reckoned from the character's own width: with width 100 and padding 20
            // they lie 0, 120 and 240 from RowX, evenly only while the widths match.
            var w = go.GetComponent<Renderer>()?.Bounds.Size.X ?? 0f;
            go.Transform.SetParent(container, false);
            var local = new Vector3(x + i * (w + padding), RowY, RowZ);
            go.Transform.LocalPosition = local;
            EnableDrag(go, false);
            if (view is not null)
            {
                view.noteSoundID = "note" + i;
                // Taking off the container's position leaves the place the character has once the
                // row rests at the origin: in an unscaled container at x 2000, local x -300 gives
                // 1700, then -300.
                view.initPos = container.TransformPoint(local) - container.Position;
            }
            SetPhysics(go, true, true);
        }
    }

    private void PickGap()
    {
        // The first round has its gap at the end of the row, later ones anywhere. The chosen piece
        // stays in elements, so the gap keeps its turn in the intro.
        var index = rounds == 0 ? elements.Count - 1 : Rng.Range(0, elements.Count);
        missingPieceVO = elements[index];
        var go = missingPieceVO.gameObject!;
        // The answer keeps its collider, as the distractors do: the finger finds draggables by a raycast.
        SetPhysics(go, true, false);
        missingPieceVO.isCorrect = true;
        missingPieceVO.isAnswerOption = true;
        EnableDrag(go, true);
        answers.Add(missingPieceVO);

        slot = Instantiate(emptySlotPrefab!);
        if (slot is null) return;
        if (slot.GetComponent<SpriteRenderer>() is { } r) r.Color = SlotColor;
        EnableDrag(slot, false);
        slot.Transform.SetParent(patternContainer!.Transform, true);
        // Must be read before PlaceAnswers moves the character to an answer spot.
        slot.Transform.Position = go.Transform.Position;
        slot.GetComponent<DumboView>()?.enableEyes(false);
    }

    private void AddDistractor()
    {
        // Prefers a pattern colour not yet among the answers, else takes a new one. For A A B with
        // A missing, the first distractor is B and the second a new colour. GenerateRound fills
        // this list only for DOUBLE.
        var color = colorsDescInPattern.FirstOrDefault(c => answers.All(a => a.color?.colorName != c.colorName)) ?? getNewColor();
        var go = Instantiate(color.prefab!);
        var vo = new PayoffDumboAnswerVO(go) { color = color, isAnswerOption = true, isCorrect = false };
        if (go?.GetComponent<DumboView>() is { } view) view.data = vo;
        if (go?.GetComponent<Rigidbody>() is { } body) body.UseGravity = false;
        EnableDrag(go, true);
        answers.Add(vo);
    }

    private void PlaceAnswers()
    {
        // PickGap adds the right answer first, so unshuffled it would sit at answerPos0 every
        // time.
        answers.Shuffle(n => Rng.Range(0, n));
        var spots = AnswerSpots;
        for (var k = 0; k < answers.Count && k < spots.Length; k++)
        {
            if (answers[k].gameObject is not { } go) continue;
            var at = new Vector3(spots[k].X, spots[k].Y, AnswerZ);
            go.Transform.SetParent(answerContainer!.Transform, true);
            go.Transform.Position = at;
            // Replaces the row place set by PlaceRow, so MoveBack returns the missing character to
            // its answer spot.
            if (go.GetComponent<DumboView>() is { } view) view.initPos = at;
        }
        // In the first round the answers wait for EnablePuzzleInteraction, which
        // OnOpeningSoundDone delays by IntroWait.
        if (rounds == 0) enableAnswers(false);
    }

    private static void SetPhysics(GameObject go, bool collide, bool gravity)
    {
        if (go.GetComponent<Collider>() is { } c) c.Enabled = collide;
        if (go.GetComponent<Rigidbody>() is { } b) b.UseGravity = gravity;
    }

    private void OnOpeningSoundDone()
    {
        PlayPatternIntro();
        Invoke(nameof(EnablePuzzleInteraction), IntroWait);
        Invoke(nameof(PlayFirstInstruction), IntroWait);
    }

    /// <summary>Each row character sings its colour and hops, half a second apart; the gap plays "sound0" in its turn.</summary>
    public void PlayPatternIntro()
    {
        isIntroFinish = false;
        for (var i = 0; i < elements.Count; i++)
        {
            // Compares the entry itself, not its colour, so another character of the missing
            // colour still sings.
            if (elements[i] == missingPieceVO) Invoke(nameof(PlayMissingSound), i * 0.5f);
            else elements[i].gameObject?.GetComponent<DumboView>()?.sayMyName(i * 0.5f);
        }
    }

    [Callable]
    public void PlayMissingSound() => new SoundEventData("sound0", () => soundPlaying = false).Play();

    [Callable]
    public void EnablePuzzleInteraction()
    {
        isIntroFinish = true;
        ShowPieceBgs(true);
        enableAnswers(true);
    }

    [Callable]
    public void PlayFirstInstruction() => new SoundEventData(startSoundId, AudioFirstVisitCallbackPlayInro).Play();

    public void OnCheckAnswer(IEvent evt)
    {
        if ((evt.data as PayoffEventData)?.view is not DumboView view || view.data is not { } vo) return;
        var t = view.Transform;
        // A drop during the intro goes back without a hint and without raising tryCount.
        if (!isIntroFinish)
        {
            MoveBack(view);
            return;
        }
        // The bounds test includes depth, so the piece is brought to the row's depth first; a miss
        // puts it back at AnswerZ.
        t.Position = new Vector3(t.Position.X, t.Position.Y, RowZ);
        if (vo.isCorrect && Overlaps(view.GameObject, slot))
        {
            tryCount = 0;
            t.MoveTo(slot!.Transform.Position, AnswerMoveSeconds).SetEase(Ease.OutSine).OnComplete(() => PlaceCorrect(view));
            DestroyWrongAnswers();
            return;
        }
        t.Position = new Vector3(t.Position.X, t.Position.Y, AnswerZ);
        MoveBack(view);
        // Help grows with tryCount: the first wrong drop plays wrongSoundId, the second the first
        // hint, later ones the second hint, and a hint missing from the list plays nothing. The
        // right piece dropped off the slot is silent but still counts as a try.
        if (!vo.isCorrect && !soundPlaying && missingPieceVO?.color is { } missing)
        {
            var id = tryCount switch
            {
                0 => wrongSoundId,
                1 => missing.hintSounds.ElementAtOrDefault(0),
                _ => missing.hintSounds.ElementAtOrDefault(1),
            };
            if (id is not null) PlaySoundById(id);
        }
        tryCount++;
    }

    private static bool Overlaps(GameObject a, GameObject? b) =>
        b is { IsAlive: true } && a.GetComponent<Renderer>() is { } ra && b.GetComponent<Renderer>() is { } rb && ra.Bounds.Intersects(rb.Bounds);

    private static void MoveBack(DumboView view)
    {
        view.Transform.MoveTo(view.initPos, AnswerMoveSeconds).SetEase(Ease.OutSine);
    }

    /// <summary>
    /// Spares only children whose data is marked correct, because the right piece is still in this
    /// container while it moves to the slot.
    /// </summary>
    private void DestroyWrongAnswers()
    {
        if (answerContainer is null) return;
        foreach (var child in answerContainer.Transform.Children.ToList())
            if (child.GetComponent<DumboView>()?.data is not { isCorrect: true }) Destroy(child.GameObject);
    }

    private void PlaceCorrect(DumboView view)
    {
        if (!Alive(view) || patternContainer is null) return;
        // As a child of the row, the piece slides away with it and is destroyed with it in
        // transitionIn.
        view.Transform.SetParent(patternContainer.Transform, true);
        SetPhysics(view.GameObject, true, true);
        if (Alive(slot)) Destroy(slot!);
        RoundComplete();
    }

    private void RoundComplete()
    {
        rounds++;
        var i = 0;
        foreach (var c in RowViews()) c.happy(i++ * 0.1f);
        var next = rounds == roundsToPayoff ? nameof(startPayoff) : nameof(transitionOut);
        // Leaves time for the staggered hops: with five characters the last is asked to start at
        // 0.4 seconds and the wait is 2.5.
        Invoke(next, 2f + 0.1f * elements.Count);
    }

    [Callable]
    public void transitionOut()
    {
        if (patternContainer is null) return;
        patternContainer.Transform.MoveX(RowAway, RowMoveSeconds).SetEase(Ease.InBack).OnComplete(transitionIn);
        DestroyWrongAnswers();
    }

    private void transitionIn()
    {
        if (!Alive(patternContainer) || answerContainer is null) return;
        setDifficulities();
        foreach (var child in patternContainer!.Transform.Children.ToList()) Destroy(child.GameObject);
        answerContainer.Transform.Position = Vector3.Zero;
        colors.Shuffle(n => Rng.Range(0, n));
        nextColorIndex = 0;
        elements.Clear();
        answers.Clear();
        colorsDescInPattern.Clear();
        missingPieceVO = null;
        slot = null;
        GenerateRound();
        var t = patternContainer.Transform;
        // The new row is built where the old one left, then jumps to the opposite side before it
        // slides in.
        t.Position = new Vector3(-RowAway, t.Position.Y, t.Position.Z);
        t.MoveTo(Vector3.Zero, RowMoveSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            // This call clears isIntroFinish and the next sets it at once, so in later rounds an
            // answer can be dropped while the row still sings.
            PlayPatternIntro();
            EnablePuzzleInteraction();
        });
    }
}
