using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Services.Analytics;

namespace Hotelier.Game.Data.Economy;

/// <summary>
/// A facility's pile of bills, laid in a grid of cells and collected column by column by the
/// collector standing in it. Money past the grid is kept as a hidden amount per currency.
/// Totals are base values: the booster's factor applies when the money is paid.
/// </summary>
public sealed class StackOfMoney : Component, ITriggerListener
{
    private const float MoveDuration = 0.5f;

    public int maxCols = 2;
    public int maxRows = 2;
    public int maxHeight = 10;

    /// <summary>A bill's size includes its own scale.</summary>
    public bool useMoneyScale;

    /// <summary>Fill layer by layer; otherwise column by column.</summary>
    public bool levelFill = true;

    private readonly List<Money> allmoney = [];
    private readonly Dictionary<StackCell, Money> itemsPositions = [];
    private readonly List<(int Column, int Row, Bounds Box)> bounds = [];
    private readonly List<(int Column, int Row)> itemsToCollect = [];
    private readonly double[] savedMoney = new double[Enum.GetValues<Currency>().Max(c => (int)c) + 1];
    private GameSession? session;
    private double allMoneyValue;
    // Bills collected from the pile that have not reached their collector yet: they count here until
    // they land, so a kill in between finds them on the pile, never in neither place.
    private double inFlight;
    private int currentCol;
    private int currentRow;
    private int currentH;
    private bool isFull;
    private MoneyCollector? currentCollector;

    /// <summary>
    /// The pile's money after every change, what its owner keeps as stored money: the total plus the
    /// bills on their way from it to a collector, until they land.
    /// </summary>
    public event Action<double>? OnMoneyAmountChanged;

    /// <summary>Set by the owning facility; its place text goes with every payment.</summary>
    public Analytics.MoneySourceTarget Placement { get; set; }

    public bool IsFull => isFull;

    /// <summary>How many bills the grid lays; more become hidden money.</summary>
    public int Capacity => Math.Max(1, maxCols) * Math.Max(1, maxRows) * Math.Max(1, maxHeight);

    /// <summary>The bills' base values plus the hidden amounts.</summary>
    public double AllMoneyValue => allMoneyValue;

    /// <summary>Collected bills still flying to their collector; they leave the stored money when they land.</summary>
    public double InFlight => inFlight;

    /// <summary>Bills the pile owns, laid or on their way to it.</summary>
    public int BillCount => allmoney.Count;

    public MoneyCollector? CurrentCollector => currentCollector;

    private string Place => MoneyPlaces.Of(Placement);

    /// <summary>Money of a currency that belongs to the pile without a bill.</summary>
    public double SavedMoney(Currency currency) => savedMoney[(int)currency];

    public void Initialize(GameSession session)
    {
        this.session = session;
        Array.Clear(savedMoney);
        inFlight = 0;
        ResetStack();
    }

    /// <summary>Lays one bill, or hands it straight to the collector standing in the pile.</summary>
    public void Add(Money bill)
    {
        bill.IsCanCollect = false;
        bill.Init(Placement);
        if (currentCollector is { } collector)
        {
            HandOver(bill, collector);
            return;
        }
        allmoney.Add(bill);
        allMoneyValue += bill.BaseValue;
        Changed();
        bill.Transform.SetParent(Transform, worldPositionStays: true);
        bill.Stack = this;
        // The pile hands its bills over itself; touching them would only cost contacts.
        if (bill.Col is { } col)
            col.Enabled = false;
        var size = SizeOf(bill);
        var cell = NextCell(size);
        var move = bill.Transform.MoveTo(PositionOf(cell, size), MoveDuration).BindTo(Object);
        if (isFull)
            move.OnComplete(() => Hide(bill));
        else
            itemsPositions[cell] = bill;
    }

    /// <summary>Money without a bill: paid at once to a collector standing here, else kept hidden.</summary>
    public void Add(Price price)
    {
        if (currentCollector is { } collector)
        {
            collector.AddMoneyImmediately(price * Money.ValueScaler, Place);
            return;
        }
        allMoneyValue += price.value;
        Changed();
        savedMoney[(int)price.currency] += price.value;
    }

    public void ResetStack()
    {
        isFull = false;
        currentCol = currentRow = currentH = 0;
    }

    /// <summary>Hands every bill of the list, last first, to the collector; the list is left as it is.</summary>
    public void TransferMoney(MoneyCollector collector, List<Money> bills)
    {
        for (var i = bills.Count - 1; i >= 0; i--)
            HandOver(bills[i], collector, fromPile: true);
    }

    /// <summary>A bill collected from this pile reached its collector and was paid: it leaves the stored money now.</summary>
    internal void Landed(Money bill)
    {
        inFlight = Math.Max(0, inFlight - bill.BaseValue);
        if (inFlight < 1e-9)
            inFlight = 0;
        Changed();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (currentCollector is null && other.GetComponent<MoneyCollector>() is { IsCanCollect: true } collector && collector.Owns(other))
            currentCollector = collector;
    }

    public void OnTriggerExit(Collider other)
    {
        if (currentCollector is not null && currentCollector.Owns(other))
            currentCollector = null;
    }

    protected override void Update()
    {
        if (currentCollector is null || allmoney.Count == 0)
            return;
        var reach = currentCollector.ColliderBounds;
        foreach (var (column, row, box) in bounds)
        {
            if (itemsPositions.ContainsKey(new StackCell(column, row, 0)) && box.Intersects(reach))
                itemsToCollect.Add((column, row));
        }
        foreach (var (column, row) in itemsToCollect)
            CollectColumn(column, row, currentCollector);
        itemsToCollect.Clear();
    }

    private void CollectColumn(int column, int row, MoneyCollector collector)
    {
        isFull = false;
        for (var i = 0; i < savedMoney.Length; i++)
        {
            if (savedMoney[i] <= 0)
                continue;
            allMoneyValue -= savedMoney[i];
            collector.AddMoneyImmediately(new Price((Currency)i, savedMoney[i] * Money.ValueScaler), Place);
            savedMoney[i] = 0;
        }
        for (var layer = 0; layer < maxHeight; layer++)
        {
            if (!itemsPositions.Remove(new StackCell(column, row, layer), out var bill))
                continue;
            allmoney.Remove(bill);
            allMoneyValue -= bill.BaseValue;
            HandOver(bill, collector, fromPile: true);
        }
        // Nothing left means exactly nothing, not a rounding residue saved as money.
        if (allmoney.Count == 0 && !HasHiddenMoney())
            allMoneyValue = 0;
        Changed();
        if (allMoneyValue < 1 || allmoney.Count == 0)
            session?.Events.Emit(new StackOfMoneyEmptyEvent(this));
    }

    private bool HasHiddenMoney()
    {
        foreach (var amount in savedMoney)
        {
            if (amount > 0)
                return true;
        }
        return false;
    }

    /// <summary>A bill leaves the pile for the collector, free of the pile's move and collectable at once.</summary>
    private void HandOver(Money bill, MoneyCollector collector, bool fromPile = false)
    {
        Tween.KillTweensOf(bill.Transform);
        bill.Stack = null;
        bill.IsCanCollect = true;
        if (fromPile)
        {
            bill.Origin = this;
            inFlight += bill.BaseValue;
        }
        collector.AddAttract(bill, Place);
    }

    private void Changed() => OnMoneyAmountChanged?.Invoke(allMoneyValue + inFlight);

    /// <summary>A bill that found no cell becomes hidden money when it arrives; the total stays.</summary>
    private void Hide(Money bill)
    {
        if (bill.IsDestroyed || bill.Stack != this)
            return;
        allmoney.Remove(bill);
        savedMoney[(int)bill.currency] += bill.BaseValue;
        bill.Stack = null;
        SceneObject.Destroy(bill.Object);
    }

    private Vector3 SizeOf(Money bill)
    {
        var size = bill.Col is BoxCollider box ? box.Size : bill.Col?.Bounds.Size ?? Vector3.One;
        return useMoneyScale ? size * bill.Transform.LocalScale : size;
    }

    /// <summary>The next free cell, always searched from the first so freed cells fill again first.</summary>
    private StackCell NextCell(Vector3 size)
    {
        if (bounds.Count == 0)
            BuildBounds(size);
        currentCol = currentRow = currentH = 0;
        while (!isFull && itemsPositions.ContainsKey(new StackCell(currentCol, currentRow, currentH)))
            Step();
        return new StackCell(currentCol, currentRow, currentH);
    }

    private void Step()
    {
        if (levelFill)
        {
            if (++currentCol < maxCols)
                return;
            currentCol = 0;
            if (++currentRow < maxRows)
                return;
            currentRow = 0;
            if (++currentH >= maxHeight)
                isFull = true;
        }
        else
        {
            if (++currentH < maxHeight)
                return;
            currentH = 0;
            if (++currentCol < maxCols)
                return;
            currentCol = 0;
            if (++currentRow >= maxRows)
                isFull = true;
        }
    }

    private void BuildBounds(Vector3 size)
    {
        for (var row = 0; row < maxRows; row++)
        {
            for (var column = 0; column < maxCols; column++)
                bounds.Add((column, row, new Bounds(Offset(column, 1f, row, size), size)));
        }
    }

    private Vector3 PositionOf(StackCell cell, Vector3 size) => Offset(cell.Column, cell.Layer, cell.Row, size);

    private Vector3 Offset(float column, float layer, float row, Vector3 size) =>
        Transform.Position + (Transform.Right * column + Transform.Up * layer + Transform.Forward * row) * size;
}
