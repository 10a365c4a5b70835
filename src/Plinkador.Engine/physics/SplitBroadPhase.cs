using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Plinkador.Platform.Physics;

/// <summary>
/// Aether's dynamic-tree broadphase, except that shots never look for one another. A volley puts
/// hundreds of shots on the same path; in the plain broadphase every moved shot finds every shot
/// near it, and the pairs are sorted and then thrown away by the collision filter. Here a moved
/// shot queries a second, small tree of everything that is not a shot. The main tree takes exactly
/// the calls the plain one would, so proxy ids are the same, and the pairs reported are the plain
/// ones less those the filter throws away, in the same order: the world moves exactly as before.
/// </summary>
internal sealed class SplitBroadPhase : IBroadPhase
{
    const int NullProxy = -1;
    const Category ShotBits = (Category)PhysicsCategories.Ball;

    struct Pair : IComparable<Pair>
    {
        public int A, B;
        // the plain broadphase's order: by the higher id, then the lower
        public readonly int CompareTo(Pair o) => B != o.B ? B.CompareTo(o.B) : A.CompareTo(o.A);
    }

    readonly DynamicTree<FixtureProxy> _tree = new();
    // everything that is not a shot, each node holding its main-tree id; its boxes always contain the main tree's
    readonly DynamicTree<int> _solids = new();
    int[] _solidNode = new int[64];
    int[] _moves = new int[64];
    int _moveCount, _proxyCount;
    Pair[] _pairs = new Pair[64];
    int _pairCount, _queryId;
    AABB _queryBox;
    readonly BroadPhaseQueryCallback _mainCallback, _solidCallback;

    public SplitBroadPhase()
    {
        _mainCallback = MainHit;
        _solidCallback = SolidHit;
        Array.Fill(_solidNode, NullProxy);
    }

    public int ProxyCount => _proxyCount;

    /// <summary>A shot: in the shot category only and not colliding with it, so no two of them ever meet.</summary>
    static bool IsShot(Fixture f) =>
        f.CollisionGroup == 0 && f.CollisionCategories != 0 && (f.CollisionCategories & ~ShotBits) == 0 && (f.CollidesWith & ShotBits) == 0;

    public int AddProxy(ref AABB aabb)
    {
        int id = _tree.AddProxy(ref aabb);
        _proxyCount++;
        if (id >= _solidNode.Length)
        {
            int old = _solidNode.Length;
            Array.Resize(ref _solidNode, Math.Max(id + 1, old * 2));
            Array.Fill(_solidNode, NullProxy, old, _solidNode.Length - old);
        }
        Buffer(id);
        return id;
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        _tree.SetUserData(proxyId, proxy);
        Classify(proxyId);
    }

    public void RemoveProxy(int proxyId)
    {
        for (int i = 0; i < _moveCount; i++)
            if (_moves[i] == proxyId) _moves[i] = NullProxy;
        LeaveSolids(proxyId);
        _proxyCount--;
        _tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVec displacement)
    {
        if (!_tree.MoveProxy(proxyId, ref aabb, displacement)) return;
        Buffer(proxyId);
        int s = _solidNode[proxyId];
        if (s != NullProxy)
        {
            var fat = _tree.GetFatAABB(proxyId);
            _solids.MoveProxy(s, ref fat, default);
        }
    }

    /// <summary>A filter change touches the proxy: it may have become a shot or stopped being one.</summary>
    public void TouchProxy(int proxyId)
    {
        Buffer(proxyId);
        Classify(proxyId);
    }

    void Classify(int id)
    {
        var f = _tree.GetUserData(id).Fixture;
        bool solid = f == null || !IsShot(f);
        if (solid && _solidNode[id] == NullProxy)
        {
            var fat = _tree.GetFatAABB(id);
            int s = _solids.AddProxy(ref fat);
            _solids.SetUserData(s, id);
            _solidNode[id] = s;
        }
        else if (!solid) LeaveSolids(id);
    }

    void LeaveSolids(int id)
    {
        int s = _solidNode[id];
        if (s == NullProxy) return;
        _solids.RemoveProxy(s);
        _solidNode[id] = NullProxy;
    }

    void Buffer(int id)
    {
        if (_moveCount == _moves.Length) Array.Resize(ref _moves, _moves.Length * 2);
        _moves[_moveCount++] = id;
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        _pairCount = 0;
        for (int j = 0; j < _moveCount; j++)
        {
            _queryId = _moves[j];
            if (_queryId == NullProxy) continue;
            // the fat box, so a pair that may touch later is not missed
            _queryBox = _tree.GetFatAABB(_queryId);
            if (_solidNode[_queryId] == NullProxy) _solids.Query(_solidCallback, ref _queryBox);
            else _tree.Query(_mainCallback, ref _queryBox);
        }
        _moveCount = 0;

        Array.Sort(_pairs, 0, _pairCount);
        for (int i = 0; i < _pairCount;)
        {
            var p = _pairs[i++];
            callback(p.A, p.B);
            while (i < _pairCount && _pairs[i].A == p.A && _pairs[i].B == p.B) i++;
        }
    }

    bool MainHit(int proxyId)
    {
        if (proxyId != _queryId) AddPair(proxyId);
        return true;
    }

    bool SolidHit(int solidNode)
    {
        // the small tree's boxes may be larger than the main tree's; the main tree's decide, as in the plain broadphase
        int id = _solids.GetUserData(solidNode);
        var box = _tree.GetFatAABB(id);
        if (AABB.TestOverlap(ref box, ref _queryBox)) AddPair(id);
        return true;
    }

    void AddPair(int other)
    {
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount].A = Math.Min(other, _queryId);
        _pairs[_pairCount].B = Math.Max(other, _queryId);
        _pairCount++;
    }

    public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public FixtureProxy GetProxy(int proxyId) => _tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);

    public void ShiftOrigin(AVec newOrigin)
    {
        _tree.ShiftOrigin(newOrigin);
        _solids.ShiftOrigin(newOrigin);
    }
}
