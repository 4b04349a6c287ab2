/*
 * Checks how InjectionBinder creates, shares, names and refuses bindings. The nested types form
 * the object graph: Model and Service need each other, Consumer mixes a property, a private
 * property and a field, and DerivedConsumer inherits all three. Each test uses its own binder, so
 * no binding carries over.
 */
namespace Seaglass.Framework.Tests;

public class InjectionBinderTests
{
    public interface IModel;

    public sealed class Model : IModel
    {
        [Inject]
        public Service Service { get; set; } = null!;
    }

    public sealed class Service
    {
        [Inject]
        public IModel Model { get; set; } = null!;
    }

    public class Consumer
    {
        [Inject]
        public IModel Model { get; set; } = null!;

        /// <summary>
        /// Private and declared on the base class: reflection on DerivedConsumer does not list it,
        /// so the injector has to look at the base type as well.
        /// </summary>
        [Inject("special")]
        private string Special { get; set; } = "";

        /// <summary>
        /// A field rather than a property, so both kinds of member are covered.
        /// </summary>
        [Inject]
        public IEventDispatcher fresh = null!;

        public string ReadSpecial() => Special;
    }

    public sealed class DerivedConsumer : Consumer
    {
        [Inject]
        public Service Service { get; set; } = null!;
    }

    [Fact]
    public void SingletonIsCreatedOnFirstRequestSharedAndInjectedItself()
    {
        var binder = new InjectionBinder();
        binder.Bind<IModel>().To<Model>().ToSingleton();
        binder.Bind<Service>().ToSingleton();
        binder.Bind<string>("special").ToValue("yes");
        // Bound without ToSingleton, so each request makes a new dispatcher. The NotSame check on
        // fresh relies on this.
        binder.Bind<IEventDispatcher>().To<EventDispatcher>();
        var binding = binder.GetBinding(typeof(IModel))!;
        // Binding alone must not create the singleton; Instance stays null until something asks
        // for it.
        Assert.Null(binding.Instance);

        var a = (DerivedConsumer)binder.Create(typeof(DerivedConsumer));
        var b = (DerivedConsumer)binder.Create(typeof(DerivedConsumer));

        Assert.Same(a.Model, b.Model);
        Assert.Same(a.Model, binder.GetInstance<IModel>());
        // The cycle closes on shared objects: the model holds the same service as the consumer,
        // and that service holds the same model. This works only if a singleton can be handed out
        // before its own injection has finished.
        Assert.Same(a.Service, ((Model)a.Model).Service);
        Assert.Same(a.Model, a.Service.Model);
        Assert.Equal("yes", a.ReadSpecial());
        Assert.NotSame(a.fresh, b.fresh);
    }

    [Fact]
    public void NamingABindingKeepsTheUnnamedOneItReplaced()
    {
        var binder = new InjectionBinder();
        var plain = new EventDispatcher();
        var named = new EventDispatcher();
        binder.Bind<IEventDispatcher>().ToValue(plain);
        // When Bind runs, the name is not yet known, so this binding first takes the unnamed key.
        // ToName must move it to "other" and leave the plain dispatcher under the unnamed key.
        binder.Bind<IEventDispatcher>().ToValue(named).ToName("other");

        Assert.Same(plain, binder.GetInstance<IEventDispatcher>());
        Assert.Same(named, binder.GetInstance<IEventDispatcher>("other"));
    }

    [Fact]
    public void MissingBindingNamesTheMemberAndKey()
    {
        var binder = new InjectionBinder();
        // Everything Consumer needs is bound except the "special" string, so Special is the only
        // member that can fail.
        binder.Bind<IModel>().To<Model>().ToSingleton();
        binder.Bind<Service>();
        binder.Bind<IEventDispatcher>().To<EventDispatcher>();

        var error = Assert.Throws<InjectionException>(() => binder.Create(typeof(Consumer)));

        Assert.Contains("Consumer.Special", error.Message);
        Assert.Contains("special", error.Message);
    }

    [Fact]
    public void FactoriesThatNeedEachOtherAreReportedNotOverflowed()
    {
        var binder = new InjectionBinder();
        // Neither side is a singleton, so each new Model needs a new Service, which needs a new
        // Model, without end. The binder has to detect this, because a stack overflow would kill
        // the test process.
        binder.Bind<IModel>().To<Model>();
        binder.Bind<Service>();

        var error = Assert.Throws<InjectionException>(() => binder.GetInstance<IModel>());

        Assert.Contains("needs itself", error.Message);
    }

    [Fact]
    public void BindingToAnIncompatibleClassIsRefused()
    {
        var binder = new InjectionBinder();
        // Service does not implement IModel. The error must come from the binding call itself,
        // since no instance is ever requested.
        Assert.Throws<InjectionException>(() => binder.Bind<IModel>().To<Service>());
        Assert.Throws<InjectionException>(() => binder.Bind<IModel>().ToValue(new Service()));
    }
}
